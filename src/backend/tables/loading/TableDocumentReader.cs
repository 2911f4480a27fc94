namespace Quibra.Trelk.Tables;

/// <summary>Finds the rows in a table document: null when it has no list of rows, an exception when it is malformed.</summary>
public delegate ITrelkTableItemsListWrapper? TableDocumentReader(TrelkObject document);
