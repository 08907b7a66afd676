// Written by CscProtoGen from CscProtocol.proto: change the schema and run the generator rather than editing this file.
using Google.Protobuf;
using Google.Protobuf.Collections;
using Google.Protobuf.Reflection;

namespace net.diroredova.csc.bean.protocol;

/// <summary>The message AccKnowledgeReq of the centre's protocol.</summary>
public sealed class AccKnowledgeReq : IMessage<AccKnowledgeReq>, IBufferMessage, IPooledMessage
{
    /// <summary>Reads whole messages, each into an object taken from the message pool.</summary>
    public static MessageParser<AccKnowledgeReq> Parser { get; } = new(() => MessagePool.Instance.Fetch<AccKnowledgeReq>());

    /// <summary>
    /// Tag 98 is field 12 with wire type 2 (12 * 8 + 2), the packed form: the values follow one tag
    /// and one length. Sizing and writing use this form, while parsing also takes the unpacked one.
    /// </summary>
    static readonly FieldCodec<long> TypesCodec = FieldCodec.ForInt64(98);

    long _id;
    /// <summary>
    /// Texts start empty and their setters refuse null, because CalculateSize and InternalWriteTo
    /// read Length without a null check.
    /// </summary>
    string _name = "";
    long _labelId;
    string _content = "";
    int _gameType;
    int _state;
    long _count;
    int _type;
    int _level;
    int _good;
    int _bad;
    /// <summary>
    /// Not readonly: the setter, Clone and MergeFrom put another list in its place.
    /// </summary>
    RepeatedField<long> _types = new();
    long _parentType;
    long _createTime;
    long _modifyTime;
    int _language;

    public long Id { get => _id; set => _id = value; }

    /// <summary>
    /// Null throws ArgumentNullException and leaves the old text in place; an empty text is the way
    /// to say "no value".
    /// </summary>
    public string Name { get => _name; set => _name = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    public long LabelId { get => _labelId; set => _labelId = value; }

    public string Content { get => _content; set => _content = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    public int GameType { get => _gameType; set => _gameType = value; }

    public int State { get => _state; set => _state = value; }

    public long Count { get => _count; set => _count = value; }

    public int Type { get => _type; set => _type = value; }

    public int Level { get => _level; set => _level = value; }

    public int Good { get => _good; set => _good = value; }

    public int Bad { get => _bad; set => _bad = value; }

    /// <summary>
    /// The setter keeps the given list itself, not a copy. A later parse into this message, or its
    /// return to the pool, therefore empties the caller's list as well.
    /// </summary>
    public RepeatedField<long> Types_ { get => _types; set => _types = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    public long ParentType { get => _parentType; set => _parentType = value; }

    public long CreateTime { get => _createTime; set => _createTime = value; }

    public long ModifyTime { get => _modifyTime; set => _modifyTime = value; }

    public int Language { get => _language; set => _language = value; }

    /// <summary>A new message, never a pooled one, with this one's values: a nested message is cloned, list elements are shared.</summary>
    public AccKnowledgeReq Clone() => new()
    {
        _id = _id,
        _name = _name,
        _labelId = _labelId,
        _content = _content,
        _gameType = _gameType,
        _state = _state,
        _count = _count,
        _type = _type,
        _level = _level,
        _good = _good,
        _bad = _bad,
        _types = MessageSupport.Share(_types),
        _parentType = _parentType,
        _createTime = _createTime,
        _modifyTime = _modifyTime,
        _language = _language,
    };

    /// <summary>Makes this message a copy of <paramref name="other"/>, zeros and empty texts included: lists are replaced, not appended to.</summary>
    public AccKnowledgeReq MergeFrom(AccKnowledgeReq other)
    {
        // Checked before the first assignment, so a null argument leaves this message unchanged.
        ArgumentNullException.ThrowIfNull(other);
        _id = other._id;
        _name = other._name;
        _labelId = other._labelId;
        _content = other._content;
        _gameType = other._gameType;
        _state = other._state;
        _count = other._count;
        _type = other._type;
        _level = other._level;
        _good = other._good;
        _bad = other._bad;
        _types = MessageSupport.Share(other._types);
        _parentType = other._parentType;
        _createTime = other._createTime;
        _modifyTime = other._modifyTime;
        _language = other._language;
        return this;
    }

    /// <summary>
    /// The library sees an IBufferMessage and hands the reading back to InternalMergeFrom; WriteTo
    /// reaches InternalWriteTo in the same way.
    /// </summary>
    public void MergeFrom(CodedInputStream input) => input.ReadRawMessage(this);

    public void WriteTo(CodedOutputStream output) => output.WriteRawMessage(this);

    /// <summary>
    /// Must match InternalWriteTo condition for condition. When this message is nested, as in
    /// AccKnowledgeSingleRes, its size is written ahead of its bytes, so a difference between the
    /// two would make the reader stop at the wrong place.
    /// </summary>
    public int CalculateSize()
    {
        int size = 0;
        // A zero is left out and costs nothing. Otherwise there is one tag byte plus a varint of
        // seven bits per byte: an id of 300 takes 1 + 2 = 3 bytes, and a negative number 1 + 10 =
        // 11.
        if (_id != 0) size += 1 + CodedOutputStream.ComputeInt64Size(_id);
        if (_name.Length != 0) size += 1 + CodedOutputStream.ComputeStringSize(_name);
        if (_labelId != 0) size += 1 + CodedOutputStream.ComputeInt64Size(_labelId);
        if (_content.Length != 0) size += 1 + CodedOutputStream.ComputeStringSize(_content);
        if (_gameType != 0) size += 1 + CodedOutputStream.ComputeInt32Size(_gameType);
        if (_state != 0) size += 1 + CodedOutputStream.ComputeInt32Size(_state);
        if (_count != 0) size += 1 + CodedOutputStream.ComputeInt64Size(_count);
        if (_type != 0) size += 1 + CodedOutputStream.ComputeInt32Size(_type);
        if (_level != 0) size += 1 + CodedOutputStream.ComputeInt32Size(_level);
        if (_good != 0) size += 1 + CodedOutputStream.ComputeInt32Size(_good);
        if (_bad != 0) size += 1 + CodedOutputStream.ComputeInt32Size(_bad);
        // The codec counts the tag and the length prefix itself, so nothing is added here; an
        // empty list gives 0.
        size += _types.CalculateSize(TypesCodec);
        if (_parentType != 0) size += 1 + CodedOutputStream.ComputeInt64Size(_parentType);
        if (_createTime != 0) size += 1 + CodedOutputStream.ComputeInt64Size(_createTime);
        if (_modifyTime != 0) size += 1 + CodedOutputStream.ComputeInt64Size(_modifyTime);
        // Field 16 is the first whose tag (16 * 8 = 128) no longer fits in the seven bits of one
        // varint byte, hence 2 instead of 1.
        if (_language != 0) size += 2 + CodedOutputStream.ComputeInt32Size(_language);
        return size;
    }

    /// <summary>
    /// Only the list is emptied before reading. A number or text that the input leaves out keeps
    /// its earlier value, so an object used again relies on ReturnToDefault having run first.
    /// </summary>
    void IBufferMessage.InternalMergeFrom(ref ParseContext input)
    {
        // Both list cases below add to the list, so without this the values of an earlier parse
        // would stay in front of the new ones.
        _types.Clear();
        uint tag;
        // ReadTag returns 0 at the end of the input or, for a nested message, at the end of its
        // stated length.
        while ((tag = input.ReadTag()) != 0)
        {
            switch (tag)
            {
                case 8:
                    _id = input.ReadInt64();
                    break;
                case 18:
                    _name = input.ReadString();
                    break;
                case 24:
                    _labelId = input.ReadInt64();
                    break;
                case 34:
                    _content = input.ReadString();
                    break;
                case 40:
                    _gameType = input.ReadInt32();
                    break;
                case 48:
                    _state = input.ReadInt32();
                    break;
                case 56:
                    _count = input.ReadInt64();
                    break;
                case 64:
                    _type = input.ReadInt32();
                    break;
                case 72:
                    _level = input.ReadInt32();
                    break;
                case 80:
                    _good = input.ReadInt32();
                    break;
                case 88:
                    _bad = input.ReadInt32();
                    break;
                // Tag 96 is field 12 unpacked (12 * 8 + 0), with a tag before each value. Protobuf
                // readers are expected to accept both forms of a repeated number, so this case
                // stands beside 98.
                case 96:
                    _types.AddEntriesFrom(ref input, TypesCodec);
                    break;
                case 98:
                    MessageSupport.ReadPackedInt64(ref input, _types);
                    break;
                case 104:
                    _parentType = input.ReadInt64();
                    break;
                case 112:
                    _createTime = input.ReadInt64();
                    break;
                case 120:
                    _modifyTime = input.ReadInt64();
                    break;
                case 128:
                    _language = input.ReadInt32();
                    break;
                // Takes unknown field numbers and also known ones with another wire type, such as
                // tag 10 (field 1, length-delimited). The value has to be passed over, or the next
                // ReadTag would take its bytes for a tag.
                default:
                    MessageSupport.Skip(ref input, tag);
                    break;
            }
        }
    }

    /// <summary>
    /// Writes the fields in ascending number and leaves out zeros and empty texts. The receiver
    /// therefore cannot tell an unset field from one set to zero.
    /// </summary>
    void IBufferMessage.InternalWriteTo(ref WriteContext output)
    {
        if (_id != 0)
        {
            output.WriteRawTag(8);
            output.WriteInt64(_id);
        }
        if (_name.Length != 0)
        {
            output.WriteRawTag(18);
            output.WriteString(_name);
        }
        if (_labelId != 0)
        {
            output.WriteRawTag(24);
            output.WriteInt64(_labelId);
        }
        if (_content.Length != 0)
        {
            output.WriteRawTag(34);
            output.WriteString(_content);
        }
        if (_gameType != 0)
        {
            output.WriteRawTag(40);
            output.WriteInt32(_gameType);
        }
        if (_state != 0)
        {
            output.WriteRawTag(48);
            output.WriteInt32(_state);
        }
        if (_count != 0)
        {
            output.WriteRawTag(56);
            output.WriteInt64(_count);
        }
        if (_type != 0)
        {
            output.WriteRawTag(64);
            output.WriteInt32(_type);
        }
        if (_level != 0)
        {
            output.WriteRawTag(72);
            output.WriteInt32(_level);
        }
        if (_good != 0)
        {
            output.WriteRawTag(80);
            output.WriteInt32(_good);
        }
        if (_bad != 0)
        {
            output.WriteRawTag(88);
            output.WriteInt32(_bad);
        }
        // Writes the tag, the length and the values together, and nothing at all for an empty
        // list, so no condition is needed around it.
        _types.WriteTo(ref output, TypesCodec);
        if (_parentType != 0)
        {
            output.WriteRawTag(104);
            output.WriteInt64(_parentType);
        }
        if (_createTime != 0)
        {
            output.WriteRawTag(112);
            output.WriteInt64(_createTime);
        }
        if (_modifyTime != 0)
        {
            output.WriteRawTag(120);
            output.WriteInt64(_modifyTime);
        }
        if (_language != 0)
        {
            // The two bytes are the varint of tag 128: the low seven bits are 0 with the
            // continuation bit set (128), then the rest is 1.
            output.WriteRawTag(128, 1);
            output.WriteInt32(_language);
        }
    }

    /// <summary>
    /// Each field has to be reset here: parsing does not clear numbers and texts, so a forgotten
    /// one would show up in the next message read into this object. The pool argument goes unused
    /// because the fields hold no nested messages.
    /// </summary>
    void IPooledMessage.ReturnToDefault(MessagePool pool)
    {
        _id = 0;
        _name = "";
        _labelId = 0;
        _content = "";
        _gameType = 0;
        _state = 0;
        _count = 0;
        _type = 0;
        _level = 0;
        _good = 0;
        _bad = 0;
        // Empties the list but keeps the object for the next use, so code still holding Types_
        // sees its values disappear.
        _types.Clear();
        _parentType = 0;
        _createTime = 0;
        _modifyTime = 0;
        _language = 0;
    }

    /// <summary>
    /// The interface wants a void method while the public overload returns the message, so this one
    /// only forwards.
    /// </summary>
    void IMessage<AccKnowledgeReq>.MergeFrom(AccKnowledgeReq message) => MergeFrom(message);

    /// <summary>
    /// Compares identity, not content: two messages with equal fields count as different.
    /// </summary>
    bool IEquatable<AccKnowledgeReq>.Equals(AccKnowledgeReq? other) => ReferenceEquals(this, other);

    /// <summary>
    /// Reading the descriptor throws, so library features built on it, such as JSON formatting,
    /// cannot handle this message.
    /// </summary>
    MessageDescriptor IMessage.Descriptor => throw MessageSupport.NoDescriptor();
}
