/*
 * Checks how JSON table documents become rows: conversions, replacement of old rows, rejection of
 * malformed input, and the typed views made from logic records. Most tests go through the Parse
 * helper, which fills a dictionary keyed by row id, and some compare the row with its source JSON
 * through AssertHolds. The nested Quest row has members of many kinds, so the general rules can be
 * tested apart from the real tables. Strictness differs by row type: a null title fails a Quest,
 * while a null name in a logic tree becomes empty text.
 */
using System.Globalization;
using System.Text.Json;
using Quibra.Trelk.Api;
using Quibra.Trelk.Tables;

namespace Quibra.Trelk.Tests.Tables;

public sealed class TableDocumentTests
{
    /// <summary>
    /// The rows keep their data in public fields, which the serializer leaves out by default.
    /// </summary>
    private static readonly JsonSerializerOptions s_WithFields = new() { IncludeFields = true };

    [Fact]
    public void Keys_fill_the_members_of_their_exact_name_in_any_culture()
    {
        var outer = CultureInfo.CurrentCulture;
        // With a comma as decimal separator, any conversion that used the current culture would
        // write 1,5 or misread "1.5".
        CultureInfo.CurrentCulture = new("") { NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = " " } };
        try
        {
            // The id 2.5 rounds to the even 2, and the day 3.5 rounds to 4. ID differs in case
            // from id and is ignored, as is the unknown key, even though its value is null.
            var row = Parse<Quest>("""
                {"list": [{"id": 2.5, "ID": 9, "unknown": null, "title": 1.5, "Weight": "1.5", "done": "TRUE",
                           "days": [1, "2", 3.5], "steps": [{"title": "first"}], "extra": {"a": [null]}, "Shared": "changed"}]}
                """)[2];

            Assert.Equal(("1.5", 1.5f, true, "first"), (row.title, row.Weight, row.done, Assert.Single(row.steps).title));
            Assert.Equal([1, 2, 4], row.days);
            Assert.Equal("""{"a":[null]}""", JsonSerializer.Serialize(row.extra));
            // Static members are not filled, even when a key has their name.
            Assert.Equal("untouched", Quest.Shared);
        }
        finally
        {
            // Restored even after a failed assertion, so later code does not inherit the odd
            // separators.
            CultureInfo.CurrentCulture = outer;
        }
    }

    /// <summary>
    /// A row without an id gets 0. The second row with id 2 overwrites the first but keeps its
    /// place, which gives "2=c 0=b". A missing list counts as an empty one, so the old row goes
    /// away in that case too.
    /// </summary>
    [Theory]
    [InlineData("""{"list": [{"id": 2, "title": "a"}, {"title": "b"}, {"id": 2, "title": "c"}]}""", "2=c 0=b")]
    [InlineData("""{"list": []}""", "")]
    [InlineData("{}", "")]
    public void A_document_replaces_all_rows_and_the_last_of_an_id_wins(string json, string expected)
    {
        var rows = Parse(json, new Dictionary<int, Quest> { [1] = new() { title = "old" } });

        Assert.Equal(expected, string.Join(' ', rows.Select(row => $"{row.Key}={row.Value.title}")));
    }

    /// <summary>
    /// Covers broken structure, a null for a text member, a number beyond the int range, values of
    /// the wrong shape, an enum member and a property with a private setter. In two cases a valid
    /// row comes before the fault, so rows must be stored after the whole document has been read.
    /// </summary>
    [Theory]
    [InlineData("[]")]
    [InlineData("""{"list": [{"id": 2}""")]
    [InlineData("""{"list": [{"id": 2}, {"title": null}]}""")]
    [InlineData("""{"list": [{"id": 3000000000}]}""")]
    [InlineData("""{"list": [{"id": {}}]}""")]
    [InlineData("""{"list": [{"done": "yes"}]}""")]
    [InlineData("""{"list": [{"day": 1}]}""")]
    [InlineData("""{"list": [{"days": [{}]}]}""")]
    [InlineData("""{"list": [{"title": []}]}""")]
    [InlineData("""{"list": [{"Guarded": 1}]}""")]
    [InlineData("""{"list": {"Capacity": 1000}}""")]
    public void A_malformed_document_is_an_error_and_changes_no_row(string json)
    {
        // Row 1 must remain as the single key, which shows that nothing was cleared or added
        // before the error.
        var rows = new Dictionary<int, Quest> { [1] = new() };

        Assert.ThrowsAny<Exception>(() => Parse(json, rows));
        Assert.Equal([1], rows.Keys);
    }

    [Fact]
    public void Every_field_of_a_logic_tree_is_read()
    {
        // Values differ from one another where possible, so a field filled from the wrong key
        // shows up in the comparison.
        const string TREE = """
            {"name": "n", "stringID": "s", "tags": ["a", "b"], "entryNodeID": 2, "parentID": 3, "id": 1, "nodes": [
              {"id": 4, "name": "nn", "stringID": "ns", "note": "why", "hasConfirm": true,
               "canClientFail": false, "sendProgress": true,
               "requires": [{"type": "item", "name": "r", "itemID": 5, "operator": "ge", "value": 6}],
               "vars": [{"type": "condCounter", "name": "v", "operator": "lt", "value": 7, "condValue": 0.5}],
               "checks": [{"type": "timer", "name": "c", "operator": "eq", "value": 8}],
               "results": [{"type": "node", "name": "x", "stringID": "xs", "value": 9, "itemID": 10, "amount": 11, "custom": "k",
                            "nodeID": 12, "onFail": true}]}]}
            """;

        AssertHolds(TREE, Parse<TrelkTableLogicItem>($$"""{"list": [{{TREE}}]}""")[1]);
    }

    [Fact]
    public void Logic_values_convert_loosely_but_a_misshapen_tree_fails_the_table()
    {
        // The id 3.5 rounds to 4. Empty and null tags are dropped and 7 becomes text, while a
        // checks value that is not a list gives an empty one.
        var tree = Parse<TrelkTableLogicItem>("""
            {"list": [{"id": 3.5, "name": null, "tags": ["a", "", null, 7], "nodes": [{"hasConfirm": 1, "checks": 5}]}]}
            """)[4];

        Assert.Equal(("", null, true, 0), (tree.name, tree.stringID, tree.nodes[0].hasConfirm, tree.nodes[0].checks.Count));
        Assert.Equal(["a", "7"], tree.tags);
        Assert.Empty(Parse<TrelkTableLogicItem>("""{"list": 5}"""));
        // Leniency ends at the shape of nodes and records: a node or check that is not an object
        // fails the whole table, as does text that is not a boolean.
        Assert.All(["null", "5", """{"hasConfirm": "yes"}""", """{"checks": ["text"]}"""],
            node => Assert.ThrowsAny<Exception>(() => Parse<TrelkTableLogicItem>($$"""{"list": [{"nodes": [{{node}}]}]}""")));
    }

    /// <summary>
    /// The last argument names the expected class, without its common prefix, followed by the
    /// fields it must copy; null means that no view exists. Type names are case-sensitive, so
    /// "Timer" has none. The last family makes a variable view from a check, which works for timer
    /// although a stored variable of that type has no view.
    /// </summary>
    [Theory]
    [InlineData("check", "attr", "CheckAttr name operator value")]
    [InlineData("check", "client", "CheckClient name operator value")]
    [InlineData("check", "relative", "CheckRelative name operator value")]
    [InlineData("check", "counter", "CheckCounter name value")]
    [InlineData("check", "condCounter", "CheckCondCounter name value")]
    [InlineData("check", "timer", "CheckTimer value")]
    [InlineData("check", "timeout", "CheckTimeout value")]
    [InlineData("check", "Timer", null)]
    [InlineData("require", "attr", "RequireAttr name operator value")]
    [InlineData("require", "item", "RequireItem itemID operator value")]
    [InlineData("result", "attr", "ResultAttr name value")]
    [InlineData("result", "attrSet", "ResultAttrSet name value")]
    [InlineData("result", "badge", "ResultBadge itemID value")]
    [InlineData("result", "item", "ResultItem amount itemID")]
    [InlineData("result", "action", "ResultAction custom stringID")]
    [InlineData("result", "node", "ResultNode nodeID onFail")]
    [InlineData("result", "exitTree", "ResultExitTree onFail")]
    [InlineData("var", "attr", "VarAttr name")]
    [InlineData("var", "client", "VarClient name value")]
    [InlineData("var", "counter", "VarCounter name")]
    [InlineData("var", "condCounter", "VarCondCounter condValue name operator")]
    [InlineData("var", "timer", null)]
    [InlineData("check as var", "relative", "VarCheckRelative name operator value")]
    [InlineData("check as var", "timer", "VarTimer value")]
    [InlineData("check as var", "timeout", "VarTimeout value")]
    [InlineData("check as var", "counter", null)]
    public void A_stored_record_has_the_typed_view_of_its_type(string family, string type, string? classAndCopiedFields)
    {
        // Every field has a value of its own, so a view that copies from the wrong one is caught.
        var json = $$"""
            {"type": "{{type}}", "name": "n", "operator": "o", "stringID": "s", "custom": "c",
             "value": 1, "itemID": 2, "amount": 3, "nodeID": 4, "condValue": 5, "onFail": true}
            """;
        // The same record goes into all four lists, and the row is found under 0 because it has no
        // id.
        var node = Parse<TrelkTableLogicItem>($$"""
            {"list": [{"nodes": [{"checks": [{{json}}], "requires": [{{json}}], "results": [{{json}}], "vars": [{{json}}]}]}]}
            """)[0].nodes[0];

        object? view = family switch
        {
            "check" => TrelkTableLogicNodeCheck.From(node.checks[0]),
            "require" => TrelkTableLogicNodeRequire.From(node.requires[0]),
            "result" => TrelkTableLogicNodeResult.From(node.results[0]),
            "var" => TrelkTableLogicNodeVar.From(node.vars[0]),
            _ => TrelkTableLogicNodeVar.From(node.checks[0]),
        };

        // "CheckTimer value" splits into the class CheckTimer and the one field value. A null text
        // does not match the pattern and leads to the check for no view.
        if (classAndCopiedFields?.Split(' ') is not [var className, .. var fields])
        {
            Assert.Null(view);
            return;
        }

        var stored = TrelkObject.FromStandardJSONString(json);
        Assert.Equal("TrelkTableLogicNode" + className, view?.GetType().Name);
        // Both sides are compared as text, because the stored values and the view's fields may
        // have different types. The type is checked for every view; fields outside the list are
        // not looked at.
        Assert.All(fields.Append("type"),
            field => Assert.Equal($"{stored[field]}", $"{view?.GetType().GetField(field)?.GetValue(view)}"));
    }

    [Fact]
    public void Every_field_of_a_calendar_event_is_read_with_its_free_data()
    {
        const string EVENT = """
            {"id": 1, "name": "n", "stringID": "s", "startDate": 2, "endDate": 3, "isInfinite": true,
             "data": {"prize": 4}, "stages": [
              {"id": 5, "name": "sn", "stringID": "ss", "minHour": 0, "maxHour": 0, "repeatType": "week", "repeatNumber": 6,
               "repeatWeekDays": [1, 7], "repeatMonthDay": 8, "data": {"bonus": 9}}]}
            """;
        // Built from ordinary dictionaries and an array to show that the reader does not depend on
        // TrelkObject below the top level.
        var plainRow = new Dictionary<string, object?> { ["data"] = new Dictionary<string, object?> { ["prize"] = 4 } };
        var fromPlainMaps = TrelkTableCalendarItemsWrapper.FromTableData(new TrelkObject { ["list"] = new[] { plainRow } });

        AssertHolds(EVENT, Parse<TrelkTableCalendarItem>($$"""{"list": [{{EVENT}}]}""")[1]);
        Assert.Equal(4, fromPlainMaps?.list?[0].data?["prize"]);
    }

    [Fact]
    public void A_badge_reads_the_same_by_member_name_and_by_its_own_reader()
    {
        const string BADGE = """
            {"id": 1, "stringID": "s", "name": "n", "isDown": true, "start": 10,
             "levels": [{"id": 2, "name": "gold", "target": 3}]}
            """;
        const string TABLE = $$"""{"list": [{{BADGE}}]}""";

        // The two ways of reading are separate paths to the same row, so a field added to one must
        // be added to the other to keep both passing.
        AssertHolds(BADGE, Parse<TrelkTableBadgesItem>(TABLE)[1]);
        AssertHolds(BADGE, TrelkTableBadgesItemsWrapper.FromTableData(TrelkObject.FromStandardJSONString(TABLE))?.list?[0]);
    }

    private static void AssertHolds(string expectedJson, object? row)
    {
        var actual = JsonSerializer.SerializeToElement(row, s_WithFields);
        // Compares in both directions, whatever the property order: a key that was not read fails,
        // and so does a serialized member the expected JSON lacks. A new field on a row therefore
        // has to be added to the test's JSON as well.
        Assert.True(JsonElement.DeepEquals(JsonElement.Parse(expectedJson), actual), actual.ToString());
    }

    private static Dictionary<int, T> Parse<T>(string json, Dictionary<int, T>? rows = null)
    {
        // Fills the caller's dictionary when one is given, so a test can look at its own rows even
        // after an exception.
        TrelkTableParser.Parse(typeof(TrelkTableItemsListWrapper<T>), rows ??= [], json);
        return rows;
    }

    /// <summary>
    /// The id comes from the base class. Fields and properties are mixed because both must be
    /// filled, while day, Shared and Guarded are here as members that must not be.
    /// </summary>
    public sealed class Quest : TrelkTableItem
    {
        public string? title;
        public bool done;
        public DayOfWeek day;
        public int[] days = [];
        public List<Quest> steps = [];
        public object? extra;

        public static string Shared { get; set; } = "untouched";
        public float Weight { get; set; }
        public int Guarded { get; private set; }
    }
}
