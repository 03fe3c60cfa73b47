namespace Brickfall.Engine.Platform.Analytics;

/// <summary>The answer of the analytics service's start-up check.</summary>
public enum AnalyticsDependencyStatus
{
    Available,
    UnavailableDisabled,
    UnavailableInvalid,
    UnavailableMissing,
    UnavailableOther,
}
