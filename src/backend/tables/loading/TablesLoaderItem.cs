namespace Quibra.Trelk;

/// <summary>A registered table, its name on the mirrors and in file names, and the type that its files are read into.</summary>
public sealed record TablesLoaderItem(TrelkTable Table, string Name, Type WrapperType);
