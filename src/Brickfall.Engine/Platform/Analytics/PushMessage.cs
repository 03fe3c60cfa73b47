namespace Brickfall.Engine.Platform.Analytics;

/// <summary>A push message: its sender, an optional notification and a data map.</summary>
public sealed record PushMessage(string From, PushNotification? Notification, IReadOnlyDictionary<string, string> Data);
