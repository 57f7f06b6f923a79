using CsCheck;

namespace Onlooker.Tests;

public sealed class JsonTests
{
    [Theory]
    [InlineData(" {\n} ", "{}")]
    [InlineData("""{"b":True,"a":Null,"c":[false,null,007,-.5,-0.25e1,3.]}""", """{"b" : true,"a" : null,"c" : [false,7,-0.5,-2.5,3]}""")]
    [InlineData("""{"k\"":"\u0041\/\n"}""", """{"k\"" : "A/\n"}""")]
    [InlineData("""{"n":[0.0001,0.00001,12345678,14.0]}""", """{"n" : [0.0001,1E-05,1.234568E+07,14]}""")]
    public void ReadsTheDialectAndWritesItBack(string text, string written) => Assert.Equal(written, JSONUtils.ParseJSON(text).ToString());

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

    [Fact]
    public void EndlessNestingIsASyntaxError() =>
        Assert.Throws<FormatException>(() => JSONUtils.ParseJSON("{\"a\":" + new string('[', 100_000)));

    [Fact]
    public void AnyKeyAndTextSurviveTheRoundTrip() =>
        Gen.Select(Gen.String, Gen.String).Sample((key, text) => Equals(new JsonTable { [key] = text }.DeepCopy()[key], text));

    [Fact]
    public void WhatCannotBeWrittenIsLeftOutAndWhatCannotBeReadBackIsZero() => Assert.Equal(
        """{"list" : ["a"],"nan" : 0}""",
        new JsonTable { ["story"] = new object(), ["list"] = new List<string?> { "a", null }, ["nan"] = float.NaN }.ToString());
}
