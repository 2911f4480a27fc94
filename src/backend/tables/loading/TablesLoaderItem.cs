using Quibra.Trelk.Tables;

namespace Quibra.Trelk;

/// <summary>A registered table, its name on the mirrors and in file names, and what reads its files into rows.</summary>
public sealed record TablesLoaderItem(TrelkTable Table, string Name, TableDocumentReader ReadDocument);
