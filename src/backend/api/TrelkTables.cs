namespace Quibra.Trelk.Api;

/// <summary>The game's server tables: none so far. A table is added by registering it in a constructor here.</summary>
/// <remarks>Register it with its rows' reader: the published build trims the members that reading by name would need.</remarks>
public sealed class TrelkTables : TrelkApiTables;
