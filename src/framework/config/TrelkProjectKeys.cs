namespace Quibra.Framework;

/// <summary>The backend project and its client keys for both modes.</summary>
public sealed record TrelkProjectKeys(string ProjectId, string ClientKeyLive, string ClientKeyDev)
{
    /// <summary>Leaves out the keys, which a record would print.</summary>
    public override string ToString() => ProjectId;
}
