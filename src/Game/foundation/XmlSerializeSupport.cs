using System.Text;
using System.Xml;
using System.Xml.Serialization;

namespace Mirrane;

/// <summary>The XML form of a dictionary: a "Dictionary" root of "KeyValuePair" elements, each a "Key" and a "Value" in the standard XML serialization of their declared types.</summary>
public static class XmlSerializeSupport
{
    private const string DictionaryElement = "Dictionary";
    private const string PairElement = "KeyValuePair";
    private const string KeyElement = "Key";
    private const string ValueElement = "Value";

    /// <summary>The document as UTF-8 bytes with a byte-order mark, without declaration or indentation.</summary>
    public static byte[] ToXml<TKey, TValue>(IDictionary<TKey, TValue> dictionary)
    {
        ArgumentNullException.ThrowIfNull(dictionary);
        using var buffer = new MemoryStream();
        var settings = new XmlWriterSettings { Encoding = new UTF8Encoding(true), OmitXmlDeclaration = true, Indent = false };
        using (var writer = XmlWriter.Create(buffer, settings))
        {
            writer.WriteStartElement(DictionaryElement);
            var keySerializer = new XmlSerializer(typeof(TKey));
            var valueSerializer = new XmlSerializer(typeof(TValue));
            foreach (var key in dictionary.Keys)
            {
                writer.WriteStartElement(PairElement);
                writer.WriteStartElement(KeyElement);
                keySerializer.Serialize(writer, key);
                writer.WriteEndElement();
                writer.WriteStartElement(ValueElement);
                valueSerializer.Serialize(writer, dictionary[key]);
                writer.WriteEndElement();
                writer.WriteEndElement();
            }

            writer.WriteEndElement();
        }

        return buffer.ToArray();
    }

    /// <summary>Stores every pair of the document into <paramref name="dictionary"/>, replacing entries of the same key; other entries stay.</summary>
    /// <exception cref="XmlException">The document is malformed, has a DTD, or an element is missing.</exception>
    /// <exception cref="InvalidOperationException">A key or value is not of the declared type.</exception>
    public static void WriteFromXml<TKey, TValue>(IDictionary<TKey, TValue> dictionary, byte[] buffer)
    {
        ArgumentNullException.ThrowIfNull(dictionary);
        ArgumentNullException.ThrowIfNull(buffer);
        // Documents may come from outside (a cloud save): no DTD, nothing fetched.
        using var reader = XmlReader.Create(new MemoryStream(buffer), new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null });
        reader.MoveToContent();
        var empty = reader.IsEmptyElement;
        reader.ReadStartElement(DictionaryElement);
        if (empty)
        {
            return;
        }

        var keySerializer = new XmlSerializer(typeof(TKey));
        var valueSerializer = new XmlSerializer(typeof(TValue));
        reader.MoveToContent();
        while (reader.NodeType != XmlNodeType.EndElement)
        {
            reader.ReadStartElement(PairElement);
            var key = (TKey)ReadWrapped(reader, KeyElement, keySerializer)!;
            var value = (TValue)ReadWrapped(reader, ValueElement, valueSerializer)!;
            reader.ReadEndElement();
            dictionary[key] = value;
            reader.MoveToContent();
        }

        reader.ReadEndElement();
    }

    private static object? ReadWrapped(XmlReader reader, string element, XmlSerializer serializer)
    {
        reader.ReadStartElement(element);
        var value = serializer.Deserialize(reader);
        reader.ReadEndElement();
        return value;
    }
}
