namespace Quibra.Framework.Firebase;

/// <summary>Whether the device has what the app-analytics SDK needs.</summary>
public enum DependencyStatus
{
    Available = 0,
    UnavailableInvalid,
    UnavailableOther,
}
