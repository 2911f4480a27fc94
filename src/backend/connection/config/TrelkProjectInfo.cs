namespace Quibra.Trelk;

/// <summary>How the backend knows this application.</summary>
public record struct TrelkProjectInfo(string ProjectID, string ClientKey, TrelkProjectMode Mode)
{
    /// <summary>Leaves out the client key, which a record would print.</summary>
    public override readonly string ToString() => $"{ProjectID} ({Mode})";
}
