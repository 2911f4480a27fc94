namespace Quibra.Engine;

/// <summary>Builds a fresh object, in no scene yet, each time it is called: <c>container.Add(cellTemplate())</c>.</summary>
public delegate T Template<out T>();
