using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Quibra.Trelk.Api;

namespace Quibra.Trelk.Tables;

/// <summary>Turns a table document into rows, with the reader of the table's row type.</summary>
public static class TrelkTableParser
{
    /// <summary>Replaces all of <paramref name="items"/> with the document's rows; a malformed document throws instead.</summary>
    /// <param name="readDocument">Finds the rows in the document; null when it has none.</param>
    public static void Parse(TableDocumentReader readDocument, IDictionary items, string json)
    {
        var document = StandardJson.Parse(json) as TrelkObject ?? throw new InvalidDataException("A table must be a JSON object");
        var rows = readDocument(document)?.GetList() ?? Array.Empty<object>();

        items.Clear();
        foreach (var row in rows.OfType<TrelkTableItem>())
            items[row.id] = row;
    }

    /// <inheritdoc cref="Parse(TableDocumentReader, IDictionary, string)"/>
    /// <param name="wrapperType">The <see cref="TrelkTableItemsListWrapper{T}"/> of the row type.</param>
    [RequiresUnreferencedCode(MemberNameReader.WARNING)]
    public static void Parse(Type wrapperType, IDictionary items, string json) => Parse(ReaderOf(wrapperType), items, json);

    /// <summary>The row type's own reader where it has one, and otherwise the reader by member name.</summary>
    [RequiresUnreferencedCode(MemberNameReader.WARNING)]
    internal static TableDocumentReader ReaderOf(Type wrapperType)
    {
        if (wrapperType == typeof(TrelkTableItemsListWrapper<TrelkTableLogicItem>))
            return TrelkTableLogicItemsWrapper.FromTableData;
        if (wrapperType == typeof(TrelkTableItemsListWrapper<TrelkTableCalendarItem>))
            return TrelkTableCalendarItemsWrapper.FromTableData;
        return document => MemberNameReader.Read(wrapperType, document) as ITrelkTableItemsListWrapper;
    }
}
