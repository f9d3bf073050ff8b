/*
 * Checks the XML form of dictionaries, written by ToXml and read back by WriteFromXml into a
 * dictionary the caller supplies. Reading merges: entries are added or overwritten, and those
 * already in the target stay. The tests also pin the exact bytes, the handling of repeated keys
 * and the exceptions for documents that do not fit.
 */
using System.Text;
using System.Xml;
using Mirrane;

namespace Game.Tests.Foundation;

public class XmlSerializeSupportTests
{
    /// <summary>
    /// The values are declared as object, yet each comes back as its own type, because the element
    /// inside Value names the type that was written.
    /// </summary>
    [Fact]
    public void DictionaryRoundTripsWithRunTimeTypes()
    {
        var source = new Dictionary<string, object> { ["name"] = "idol", ["level"] = 42, ["rate"] = 0.5 };

        var target = new Dictionary<string, object> { ["kept"] = true };
        XmlSerializeSupport.WriteFromXml(target, XmlSerializeSupport.ToXml(source));

        Assert.Equal("idol", target["name"]);
        Assert.Equal(42, target["level"]);
        Assert.Equal(0.5, target["rate"]);
        Assert.Equal(true, target["kept"]);
    }

    [Fact]
    public void DocumentHasTheDictionaryShapeWithAByteOrderMarkAndNoDeclaration()
    {
        var bytes = XmlSerializeSupport.ToXml(new Dictionary<string, int> { ["a"] = 1 });

        // The first three bytes are the UTF-8 byte order mark. They are cut off before decoding,
        // as GetString would keep them as a character and the comparison would fail.
        Assert.Equal([0xEF, 0xBB, 0xBF], bytes[..3]);
        var text = Encoding.UTF8.GetString(bytes[3..]);
        Assert.StartsWith("<Dictionary><KeyValuePair><Key><string>a</string></Key><Value><int>1</int></Value></KeyValuePair></Dictionary>", text, StringComparison.Ordinal);
    }

    [Fact]
    public void EmptyDictionaryIsAnEmptyRoot()
    {
        var bytes = XmlSerializeSupport.ToXml(new Dictionary<string, int>());
        var target = new Dictionary<string, int> { ["kept"] = 1 };

        // Reading an empty root adds nothing and does not clear the target.
        XmlSerializeSupport.WriteFromXml(target, bytes);

        Assert.Equal("<Dictionary />", Encoding.UTF8.GetString(bytes[3..]));
        Assert.Equal(["kept"], target.Keys);
    }

    [Fact]
    public void RepeatedKeyKeepsTheLaterValue()
    {
        // The same key appears twice with the values 1 and 2. The later one replaces the earlier,
        // where a plain Add would throw.
        const string document = "<Dictionary><KeyValuePair><Key><string>a</string></Key><Value><int>1</int></Value></KeyValuePair>"
            + "<KeyValuePair><Key><string>a</string></Key><Value><int>2</int></Value></KeyValuePair></Dictionary>";
        var target = new Dictionary<string, int>();

        XmlSerializeSupport.WriteFromXml(target, Encoding.UTF8.GetBytes(document));

        Assert.Equal(2, target["a"]);
    }

    [Fact]
    public void XmlOfAnotherShapeOrAnUnfinishedDocumentIsRefused()
    {
        var target = new Dictionary<string, int>();

        Assert.Throws<XmlException>(() => XmlSerializeSupport.WriteFromXml(target, Encoding.UTF8.GetBytes("<Other />")));
        // The root is right here but the input ends inside an open element, which raises the same
        // exception type as a wrong root.
        Assert.Throws<XmlException>(() => XmlSerializeSupport.WriteFromXml(target, Encoding.UTF8.GetBytes("<Dictionary><KeyValuePair>")));
        // A value of another type is the serializer's own error.
        Assert.Throws<InvalidOperationException>(() => XmlSerializeSupport.WriteFromXml(
            new Dictionary<string, string>(),
            XmlSerializeSupport.ToXml(new Dictionary<string, object> { ["a"] = 1 })));
    }
}
