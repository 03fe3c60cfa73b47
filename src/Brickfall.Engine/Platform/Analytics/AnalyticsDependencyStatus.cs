namespace Brickfall.Engine.Platform;

/// <summary>The answer of the analytics service's start-up check.</summary>
public enum AnalyticsDependencyStatus
{
    Available,
    UnavailableDisabled,
    UnavailableInvalid,
    UnavailableMissing,
    UnavailableOther,
}
