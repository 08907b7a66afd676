/*
 * Turns one parsed message into the source text of a C# class. The static Write plans each field,
 * then File calls one method per section, and these append to a shared text buffer through Line,
 * Open and Close, which also keep the indentation. The order of calls in File is therefore the
 * order of members in the generated class. CopyOf, Release and IsSet hold the per-field rules that
 * several sections share, so that sizing agrees with writing, and cloning with assignment.
 */
using System.Text;

namespace Tools.CscProtoGen;

/// <summary>
/// Writes the class of one message on the wire runtime's coded streams. The class reads and writes its
/// fields itself, takes list elements from the message pool and gives old ones back before a read, copies
/// by assignment (<c>MergeFrom(other)</c>), shares list elements in <c>Clone</c>, and is equal only to
/// itself.
/// </summary>
public sealed class ClassWriter
{
    readonly StringBuilder _text = new();
    readonly ProtoMessage _message;
    readonly string _package;
    /// <summary>
    /// Kept in the schema's field order, which the storage, size and write sections all follow.
    /// </summary>
    readonly List<FieldPlan> _fields;
    int _indent;

    ClassWriter(string package, ProtoMessage message)
    {
        _package = package;
        _message = message;
        _fields = message.Fields.Select(f => new FieldPlan(message, f)).ToList();
    }

    /// <summary>The text of the class file for <paramref name="message"/>.</summary>
    public static string Write(string package, string schemaFile, ProtoMessage message)
        => new ClassWriter(package, message).File(schemaFile);

    /// <summary>
    /// Meant to run once per instance, as Write does: the buffer is not cleared, so a second call
    /// would append to the first text.
    /// </summary>
    string File(string schemaFile)
    {
        Line($"{ProtocolGenerator.Marker}{schemaFile}: change the schema and run the generator rather than editing this file.");
        Line("using Google.Protobuf;");
        if (_fields.Any(f => f.IsList)) Line("using Google.Protobuf.Collections;");
        Line("using Google.Protobuf.Reflection;");
        Line();
        Line($"namespace {_package};");
        Line();
        Summary(_message.Comment.Count > 0 ? _message.Comment : [$"The message {_message.Name} of the centre's protocol."]);
        string name = _message.Name;
        Open($"public sealed class {name} : IMessage<{name}>, IBufferMessage, IPooledMessage");
        Summary(["Reads whole messages, each into an object taken from the message pool."]);
        Line($"public static MessageParser<{name}> Parser {{ get; }} = new(() => MessagePool.Instance.Fetch<{name}>());");
        Codecs();
        Storage();
        Properties();
        Clone();
        Assign();
        Line();
        Line("public void MergeFrom(CodedInputStream input) => input.ReadRawMessage(this);");
        Line();
        Line("public void WriteTo(CodedOutputStream output) => output.WriteRawMessage(this);");
        Size();
        Read();
        WriteFields();
        ReturnToDefault();
        Line();
        // Explicit, because the public overload returns the message while the interface asks for
        // void.
        Line($"void IMessage<{name}>.MergeFrom({name} message) => MergeFrom(message);");
        Line();
        Line($"bool IEquatable<{name}>.Equals({name}? other) => ReferenceEquals(this, other);");
        Line();
        Line("MessageDescriptor IMessage.Descriptor => throw MessageSupport.NoDescriptor();");
        Close();
        return _text.ToString();
    }

    void Codecs()
    {
        var lists = _fields.Where(f => f.IsList).ToList();
        if (lists.Count == 0) return;
        Line();
        foreach (FieldPlan f in lists)
        {
            // Scalar.Method is a name part used across the wire library: "Int32" gives
            // FieldCodec.ForInt32 here and ComputeInt32Size, ReadInt32 and WriteInt32 in other
            // sections. A message list reads through its element's Parser, which is how its
            // elements come from the pool.
            string codec = f.IsMessage ? $"FieldCodec.ForMessage({f.Tag}, {Qualified(f)}.Parser)" : $"FieldCodec.For{f.Scalar!.Method}({f.Tag})";
            Line($"static readonly FieldCodec<{f.ElementType}> {f.Codec} = {codec};");
        }
    }

    void Storage()
    {
        if (_fields.Count == 0) return;
        Line();
        foreach (FieldPlan f in _fields)
        {
            // Lists and strings start non-null, and the property setters refuse null for the same
            // two kinds, so the generated size and write code can use them unchecked. A nested
            // message starts as null, which means not set.
            string init = f.IsList ? " = new()" : f.Scalar is { CsType: "string" } ? " = \"\"" : "";
            Line($"{f.PropertyType} {f.Backing}{init};");
        }
    }

    void Properties()
    {
        foreach (FieldPlan f in _fields)
        {
            Line();
            bool guarded = f.IsList || f.Scalar is { CsType: "string" };
            string set = guarded ? $"{f.Backing} = ProtoPreconditions.CheckNotNull(value, nameof(value))" : $"{f.Backing} = value";
            Line($"public {f.PropertyType} {f.Property} {{ get => {f.Backing}; set => {set}; }}");
        }
    }

    void Clone()
    {
        Line();
        Summary(["A new message, never a pooled one, with this one's values: a nested message is cloned, list elements are shared."]);
        if (_fields.Count == 0)
        {
            Line($"public {_message.Name} Clone() => new();");
            return;
        }
        Line($"public {_message.Name} Clone() => new()");
        Line("{");
        _indent++;
        // Inside the initializer the left name is the new object's field and the right one this
        // message's, hence the empty source. Private fields are assigned directly, without the
        // setters.
        foreach (FieldPlan f in _fields) Line($"{f.Backing} = {CopyOf(f, "")},");
        _indent--;
        Line("};");
    }

    void Assign()
    {
        Line();
        Line("/// <summary>Makes this message a copy of <paramref name=\"other\"/>, zeros and empty texts included: lists are replaced, not appended to.</summary>");
        Open($"public {_message.Name} MergeFrom({_message.Name} other)");
        Line("ArgumentNullException.ThrowIfNull(other);");
        foreach (FieldPlan f in _fields) Line($"{f.Backing} = {CopyOf(f, "other.")};");
        Line("return this;");
        Close();
    }

    /// <summary>
    /// The list test comes first because a list of messages has IsMessage set too; it must share
    /// its elements, not call Clone on the list.
    /// </summary>
    static string CopyOf(FieldPlan f, string source)
        => f.IsList ? $"MessageSupport.Share({source}{f.Backing})" : f.IsMessage ? $"{source}{f.Backing}?.Clone()" : $"{source}{f.Backing}";

    void Size()
    {
        Line();
        Open("public int CalculateSize()");
        if (_fields.Count == 0)
        {
            Line("return 0;");
            Close();
            return;
        }
        Line("int size = 0;");
        foreach (FieldPlan f in _fields)
        {
            // Must count just what WriteFields emits, as a nested message's length is written
            // ahead of its body from this size. An int32 of 5 with a one-byte tag adds 1 + 1 = 2;
            // an unset field adds nothing.
            if (f.IsList) Line($"size += {f.Backing}.CalculateSize({f.Codec});");
            else Line($"if ({IsSet(f)}) size += {f.TagSize} + CodedOutputStream.Compute{(f.IsMessage ? "Message" : f.Scalar!.Method)}Size({f.Backing});");
        }
        Line("return size;");
        Close();
    }

    void Read()
    {
        Line();
        Open("void IBufferMessage.InternalMergeFrom(ref ParseContext input)");
        // Old lists and nested messages are emptied before the read. Scalars are not touched, so
        // one that is missing from the input keeps the value it had.
        foreach (FieldPlan f in _fields.Where(f => f.IsMessage || f.IsList)) Release(f, "MessagePool.Instance");
        Line("uint tag;");
        Open("while ((tag = input.ReadTag()) != 0)");
        Open("switch (tag)");
        foreach (FieldPlan f in _fields)
        {
            if (f.IsList && !f.IsMessage)
            {
                NumberListCases(f);
                continue;
            }
            Line($"case {f.Tag}:");
            _indent++;
            if (f.IsList) Line($"{f.Backing}.AddEntriesFrom(ref input, {f.Codec});");
            else if (f.IsMessage)
            {
                // A second record of the same field in one input is read into the object the first
                // one created.
                Line($"{f.Backing} ??= new {Qualified(f)}();");
                Line($"input.ReadMessage({f.Backing});");
            }
            else Line($"{f.Backing} = input.Read{f.Scalar!.Method}();");
            Line("break;");
            _indent--;
        }
        Line("default:");
        _indent++;
        // The unknown field's content has to be consumed, or the loop would take its bytes for the
        // next tag.
        Line("MessageSupport.Skip(ref input, tag);");
        Line("break;");
        _indent--;
        Close();
        Close();
        Close();
    }

    /// <summary>
    /// A number list reads one value per record in the plain form and a whole block in the packed one; the
    /// block goes through the support code, which refuses a negative length as every other length is.
    /// </summary>
    void NumberListCases(FieldPlan f)
    {
        // The plain tag comes first, the packed one second; they differ only in wire type. For
        // field 1 with varint values they are 1 * 8 + 0 = 8 and 1 * 8 + 2 = 10. AddEntriesFrom
        // goes by the tag just read, so the codec made with the packed tag serves here too.
        Line($"case {f.ReadTags[0]}:");
        _indent++;
        Line($"{f.Backing}.AddEntriesFrom(ref input, {f.Codec});");
        Line("break;");
        _indent--;
        Line($"case {f.Tag}:");
        _indent++;
        Line($"MessageSupport.ReadPacked{f.Scalar!.Method}(ref input, {f.Backing});");
        Line("break;");
        _indent--;
    }

    void WriteFields()
    {
        Line();
        Open("void IBufferMessage.InternalWriteTo(ref WriteContext output)");
        foreach (FieldPlan f in _fields)
        {
            if (f.IsList)
            {
                // No guard is needed: an empty list writes nothing and has size 0.
                Line($"{f.Backing}.WriteTo(ref output, {f.Codec});");
                continue;
            }
            Open($"if ({IsSet(f)})");
            Line($"output.WriteRawTag({f.TagBytes});");
            Line($"output.Write{(f.IsMessage ? "Message" : f.Scalar!.Method)}({f.Backing});");
            Close();
        }
        Close();
    }

    void ReturnToDefault()
    {
        Line();
        Open("void IPooledMessage.ReturnToDefault(MessagePool pool)");
        foreach (FieldPlan f in _fields)
        {
            // Scalar.Default has to be a value that IsSet counts as unset, or a recycled message
            // would write a field nobody assigned. Nested objects go back to the pool passed in,
            // not to the shared instance.
            if (f.IsMessage || f.IsList) Release(f, "pool");
            else Line($"{f.Backing} = {f.Scalar!.Default};");
        }
        Close();
    }

    /// <summary>Gives a nested message or a list's elements back to the pool and leaves the field empty.</summary>
    void Release(FieldPlan f, string pool)
    {
        // Callers pass only lists and nested messages; a single scalar would wrongly get a Clear
        // call. The nested field is set to null after recycling, so this message keeps no
        // reference to an object the pool may hand out again.
        if (!f.IsMessage) Line($"{f.Backing}.Clear();");
        else if (f.IsList) Line($"{pool}.RecycleAll({f.Backing});");
        else
        {
            Open($"if ({f.Backing} != null)");
            Line($"{pool}.Recycle({f.Backing});");
            Line($"{f.Backing} = null;");
            Close();
        }
    }

    /// <summary>A message class named so that a property of the same name cannot hide it.</summary>
    string Qualified(FieldPlan f) => $"global::{_package}.{f.ElementType}";

    /// <summary>
    /// For single fields only. Scalar.IsSet is a suffix that brings its own operator, so the field
    /// name is simply put in front of it.
    /// </summary>
    static string IsSet(FieldPlan f) => f.IsMessage ? $"{f.Backing} != null" : f.Backing + f.Scalar!.IsSet;

    void Summary(IReadOnlyList<string> lines)
    {
        if (lines.Count == 1)
        {
            Line($"/// <summary>{Escape(lines[0])}</summary>");
            return;
        }
        Line("/// <summary>");
        foreach (string line in lines) Line("/// " + Escape(line));
        Line("/// </summary>");
    }

    /// <summary>
    /// The ampersand goes first; replaced last, it would turn the "&amp;lt;" made from "&lt;" into
    /// "&amp;amp;lt;".
    /// </summary>
    static string Escape(string text) => text.Replace("&", "&amp;").Replace("<", "&lt;").Replace(">", "&gt;");

    void Open(string head)
    {
        Line(head);
        Line("{");
        _indent++;
    }

    void Close()
    {
        // Lowered before the brace is written, so that it lines up with the head given to Open. An
        // extra Close would make the indent negative, and the next non-empty Line would throw.
        _indent--;
        Line("}");
    }

    void Line(string text = "")
    {
        // Empty lines get no trailing spaces. The line end is a fixed "\n", not the platform's, so
        // the generated text is the same on every system.
        if (text.Length > 0) _text.Append(' ', _indent * 4).Append(text);
        _text.Append('\n');
    }
}
