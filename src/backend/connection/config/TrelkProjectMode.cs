namespace Quibra.Trelk;

/// <summary>Which installation of the backend a project talks to.</summary>
public enum TrelkProjectMode
{
    Live = 0,
    Dev = 1,
}
