/*
 * Checks how JSON text is read into tables and written back as text, mostly by comparing whole
 * strings. Inline rows feed JSONUtils.ParseJSON and compare either the rewritten text or the
 * message of the FormatException. One test goes through real folders instead: it builds a
 * temporary overlay, starts a Player on it and reads by way of main. The last tests build a
 * JsonTable in code and look at what copying and writing do to its values.
 */
using CsCheck;

namespace Onlooker.Tests;

public sealed class JsonTests
{
    /// <summary>
    /// The second row traces the numbers: 007 becomes 7, -.5 becomes -0.5, -0.25e1 becomes -2.5 and
    /// 3. becomes 3. In the fourth, 12345678 keeps seven significant digits and comes out as
    /// 1.234568E+07.
    /// </summary>
    [Theory]
    [InlineData(" {\n} ", "{}")]
    [InlineData("""{"b":True,"a":Null,"c":[false,null,007,-.5,-0.25e1,3.]}""", """{"b" : true,"a" : null,"c" : [false,7,-0.5,-2.5,3]}""")]
    [InlineData("""{"k\"":"\u0041\/\n"}""", """{"k\"" : "A/\n"}""")]
    [InlineData("""{"n":[0.0001,0.00001,12345678,14.0]}""", """{"n" : [0.0001,1E-05,1.234568E+07,14]}""")]
    public void ReadsTheDialectAndWritesItBack(string text, string written) => Assert.Equal(written, JSONUtils.ParseJSON(text).ToString());

    /// <summary>
    /// Compared by prefix, so a row pins the reported position just where it spells one out, as the
    /// first does.
    /// </summary>
    [Theory]
    [InlineData("", "Bad hashtable\nAt: 1")]
    [InlineData("[]", "Bad hashtable")]
    [InlineData("{} x", "Syntax error")]
    [InlineData("""{"a":}""", "Unexpected '}'")]
    [InlineData("""{"a":""", "Expected ',' instead of ''")]
    [InlineData("""{"a":1,}""", "Bad string")]
    [InlineData("""{"a":"\q"}""", "Bad string")]
    [InlineData("""{"a":1e}""", "Bad number")]
    [InlineData("""{"a":1e99}""", "Bad number")]
    [InlineData("""{"a":TRUE}""", "Expected 'r' instead of 'R'")]
    [InlineData("""{"a":1,"a":2}""", "Duplicate key")]
    public void SaysWhatIsWrong(string text, string fault) =>
        Assert.StartsWith("SyntaxError: \nMessage: " + fault, Assert.Throws<FormatException>(() => JSONUtils.ParseJSON(text)).Message);

    /// <summary>
    /// The third value is either the merged table or the whole fault message. Tables merge key by
    /// key and lists are joined without their nulls, so [1] and [Null,007] give [1,7]. Columns
    /// count from 1 and a tab is one column: in {"a":{"x":1}} the quote that opens x is column 7.
    /// </summary>
    [Theory]
    [InlineData("""{"a":{"x":1},"l":[1]}""", """{"a":{"y":True},"l":[Null,007],"b":-.5}""", """{"a" : {"x" : 1,"y" : true},"l" : [1,7],"b" : -0.5}""")]
    [InlineData("""{"a":1}""", """{"a":2}""", "b.json: line 1, column 2: Duplicate key 'a', which an earlier file gives")]
    [InlineData("""{"a":{"x":1}}""", """{"a":{"x":1}}""", "b.json: line 1, column 7: Duplicate key 'x', which an earlier file gives")]
    [InlineData("""{"a":[1]}""", """{"a":{}}""", "b.json: line 1, column 2: Duplicate key 'a', which an earlier file gives")]
    [InlineData("""{"a":{}}""", """{"a":{},"a":{}}""", "b.json: line 1, column 9: Duplicate key 'a'")]
    [InlineData("""{"a":}""", """{}""", "a.json: line 1, column 6: Unexpected '}'")]
    [InlineData("{}", "{\n  \"a\": 1\n\t\"b\": 2\n}", "b.json: line 3, column 2: Expected ',' instead of '\"'")]
    [InlineData("{}", "{\r\n  \"a\": 1,\r\n", "b.json: line 3, column 1: Bad hashtable")]
    public void AFoldersFilesReadAsOneTable(string first, string second, string merged)
    {
        // A failed Assert.Equal throws its own exception type, so this catch cannot swallow it.
        try
        {
            Assert.Equal(merged, JSONUtils.ParseJSON([new DataFile("a.json", first), new DataFile("b.json", second)]).ToString());
        }
        catch (FormatException fault)
        {
            Assert.Equal(merged, fault.Message);
        }
    }

    [Fact]
    public void AFolderIsReadLikeOneFileOfTheSameEntries()
    {
        var overlay = Directory.CreateTempSubdirectory().FullName;
        Directory.CreateDirectory(Path.Combine(overlay, "data", "folded"));
        File.WriteAllText(Path.Combine(overlay, "data", "folded", "a.json"), """{"on":True,"gone":Null}""");
        File.WriteAllText(Path.Combine(overlay, "data", "folded", "b.json"), """{"count":007,"step":-.5}""");
        File.WriteAllText(Path.Combine(overlay, "data", "whole.json"), """{"on":True,"gone":Null,"count":007,"step":-.5}""");
        using var player = Player.Empty(new Options { Overlays = [overlay, "tests/content"] });

        // The folder data/folded is asked for as folded.json, just as if it were a single file.
        Assert.Equal(main.ReadTable("whole.json").ToString(), main.ReadTable("folded.json").ToString());
        Assert.Equal("""{"on" : true,"gone" : null,"count" : 7,"step" : -0.5}""", main.getResourceFile("folded.json"));
        Directory.Delete(overlay, recursive: true);
    }

    /// <summary>
    /// Unbounded recursion over 100,000 brackets would overflow the stack and end the test process,
    /// which no catch can prevent; hence an ordinary exception is demanded.
    /// </summary>
    [Fact]
    public void EndlessNestingIsASyntaxError() =>
        Assert.Throws<FormatException>(() => JSONUtils.ParseJSON("{\"a\":" + new string('[', 100_000)));

    [Fact]
    public void AnyKeyAndTextSurviveTheRoundTrip() =>
        Gen.Select(Gen.String, Gen.String).Sample((key, text) => Equals(new JsonTable { [key] = text }.DeepCopy()[key], text));

    /// <summary>
    /// The plain object goes together with its key, the null goes from within its list, and NaN
    /// stays as a key with the value 0.
    /// </summary>
    [Fact]
    public void WhatCannotBeWrittenIsLeftOutAndWhatCannotBeReadBackIsZero() => Assert.Equal(
        """{"list" : ["a"],"nan" : 0}""",
        new JsonTable { ["story"] = new object(), ["list"] = new List<string?> { "a", null }, ["nan"] = float.NaN }.ToString());
}
