/*
 * Pins down how parameter texts are turned into JSON for the native bridge. GetJson decides for a
 * single text whether it becomes a string, an object or null, and GetJsonStringByDictionary builds
 * a whole object from named texts.
 */
using Client.Sdk;
using Newtonsoft.Json.Linq;

namespace Foundation.Tests;

public class BridgeJsonTests
{
    /// <summary>
    /// Only a text that parses completely as an object is embedded as one; arrays and broken
    /// objects stay strings. Outer white space is trimmed, except when the text holds nothing else:
    /// "  " stays as it is.
    /// </summary>
    [Theory]
    [InlineData("  ", JTokenType.String, "  ")]
    [InlineData("", JTokenType.String, "")]
    [InlineData("  word \t", JTokenType.String, "word")]
    [InlineData("[1,2]", JTokenType.String, "[1,2]")]
    [InlineData("{not json}", JTokenType.String, "{not json}")]
    [InlineData("{\"a\":1} trailing", JTokenType.String, "{\"a\":1} trailing")]
    [InlineData(" {\"a\":\"b\"} ", JTokenType.Object, "{\"a\":\"b\"}")]
    public void ParameterTextsEnterJsonByTheirShape(string text, JTokenType type, string expected)
    {
        JToken token = VornSDKBaseUtil.GetJson(text);

        Assert.Equal(type, token.Type);
        string actual = type == JTokenType.Object ? token.ToString(Newtonsoft.Json.Formatting.None) : (string)token!;
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void AnAbsentTextIsJsonNull() => Assert.Equal(JTokenType.Null, VornSDKBaseUtil.GetJson(null).Type);

    [Fact]
    public void AnEmbeddedObjectKeepsItsTextsAsWrittenAndTheLastOfARepeatedMember()
    {
        // The date must come back character for character, so it may not be parsed into a date
        // value. Of the two "k" members the later one, 2, remains.
        JToken token = VornSDKBaseUtil.GetJson("{\"when\":\"2020-01-02T03:04:05Z\",\"k\":1,\"k\":2}");

        Assert.Equal("{\"when\":\"2020-01-02T03:04:05Z\",\"k\":2}", token.ToString(Newtonsoft.Json.Formatting.None));
    }

    [Fact]
    public void TheObjectFormKeepsInsertionOrder()
    {
        var pairs = new Dictionary<string, string?> { ["z"] = "1", ["a"] = null, ["m"] = "{\"x\":true}" };

        JObject json = JObject.Parse(VornSDKBaseFunction.GetJsonStringByDictionary(pairs));

        Assert.Equal(["z", "a", "m"], json.Properties().Select(p => p.Name));
        Assert.Equal(JTokenType.Object, json["m"]!.Type);
    }
}
