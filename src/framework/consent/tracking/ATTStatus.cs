namespace Quibra.Framework.ATT;

/// <summary>Whether the player allows the application to track them.</summary>
public enum ATTStatus
{
    Unknown = 0,
    Allowed = 1,
    Denied = 2,
}
