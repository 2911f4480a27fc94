namespace Quibra.Trelk.Api;

/// <summary>The game's server tables: none so far. A table is added by registering it in a constructor here.</summary>
public sealed class TrelkTables : TrelkApiTables;
