// Written by CscProtoGen from CscProtocol.proto: change the schema and run the generator rather than editing this file.
using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace net.diroredova.csc.bean.protocol;

/// <summary>Object storage: a grant for one upload, and the count of a video uploaded.</summary>
public sealed class OssReq : IMessage<OssReq>, IBufferMessage, IPooledMessage
{
    /// <summary>Reads whole messages, each into an object taken from the message pool.</summary>
    public static MessageParser<OssReq> Parser { get; } = new(() => MessagePool.Instance.Fetch<OssReq>());

    /// <summary>
    /// Text fields start as "" and the setters refuse null, so the Length checks below need no null
    /// test.
    /// </summary>
    string _fileName = "";
    string _account = "";
    int _game;
    int _attachmentType;
    int _vip;

    public string FileName { get => _fileName; set => _fileName = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    public string Account { get => _account; set => _account = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    public int Game { get => _game; set => _game = value; }

    public int AttachmentType { get => _attachmentType; set => _attachmentType = value; }

    public int Vip { get => _vip; set => _vip = value; }

    /// <summary>A new message, never a pooled one, with this one's values: a nested message is cloned, list elements are shared.</summary>
    public OssReq Clone() => new()
    {
        _fileName = _fileName,
        _account = _account,
        _game = _game,
        _attachmentType = _attachmentType,
        _vip = _vip,
    };

    /// <summary>Makes this message a copy of <paramref name="other"/>, zeros and empty texts included: lists are replaced, not appended to.</summary>
    public OssReq MergeFrom(OssReq other)
    {
        // The null check comes before the first assignment, so a failed call leaves this message
        // unchanged.
        ArgumentNullException.ThrowIfNull(other);
        _fileName = other._fileName;
        _account = other._account;
        _game = other._game;
        _attachmentType = other._attachmentType;
        _vip = other._vip;
        return this;
    }

    /// <summary>
    /// The runtime calls back into InternalMergeFrom, which overwrites just the fields present in
    /// the input; the others keep the values they had.
    /// </summary>
    public void MergeFrom(CodedInputStream input) => input.ReadRawMessage(this);

    public void WriteTo(CodedOutputStream output) => output.WriteRawMessage(this);

    /// <summary>
    /// Must count exactly what InternalWriteTo writes, under the same conditions. The 1 is the tag
    /// byte: a _game of 300 adds 1 + 2 = 3 bytes, and a _fileName of "a.png" adds 1 + 1 length byte
    /// + 5 = 7.
    /// </summary>
    public int CalculateSize()
    {
        int size = 0;
        if (_fileName.Length != 0) size += 1 + CodedOutputStream.ComputeStringSize(_fileName);
        if (_account.Length != 0) size += 1 + CodedOutputStream.ComputeStringSize(_account);
        if (_game != 0) size += 1 + CodedOutputStream.ComputeInt32Size(_game);
        if (_attachmentType != 0) size += 1 + CodedOutputStream.ComputeInt32Size(_attachmentType);
        if (_vip != 0) size += 1 + CodedOutputStream.ComputeInt32Size(_vip);
        return size;
    }

    void IBufferMessage.InternalMergeFrom(ref ParseContext input)
    {
        uint tag;
        // ReadTag gives 0 at the end of this message's data, which ends the loop.
        while ((tag = input.ReadTag()) != 0)
        {
            switch (tag)
            {
                // A tag is the field number times 8 plus the wire type: 1 * 8 + 2 = 10 for text, 3
                // * 8 + 0 = 24 for a varint. If a field occurs twice, the last value wins.
                case 10:
                    _fileName = input.ReadString();
                    break;
                case 18:
                    _account = input.ReadString();
                    break;
                case 24:
                    _game = input.ReadInt32();
                    break;
                case 32:
                    _attachmentType = input.ReadInt32();
                    break;
                case 40:
                    _vip = input.ReadInt32();
                    break;
                default:
                    // The value must be consumed even though it is dropped, or the next ReadTag
                    // would start in the middle of it. A known field number with another wire
                    // type, such as 26, also ends here.
                    MessageSupport.Skip(ref input, tag);
                    break;
            }
        }
    }

    void IBufferMessage.InternalWriteTo(ref WriteContext output)
    {
        if (_fileName.Length != 0)
        {
            output.WriteRawTag(10);
            output.WriteString(_fileName);
        }
        if (_account.Length != 0)
        {
            output.WriteRawTag(18);
            output.WriteString(_account);
        }
        if (_game != 0)
        {
            output.WriteRawTag(24);
            output.WriteInt32(_game);
        }
        if (_attachmentType != 0)
        {
            output.WriteRawTag(32);
            output.WriteInt32(_attachmentType);
        }
        if (_vip != 0)
        {
            output.WriteRawTag(40);
            output.WriteInt32(_vip);
        }
    }

    /// <summary>
    /// Runs before the object is queued for reuse. Each field has to be reset here because parsing
    /// does not clear them: a skipped _account would show up in a later message that omits it.
    /// </summary>
    void IPooledMessage.ReturnToDefault(MessagePool pool)
    {
        _fileName = "";
        _account = "";
        _game = 0;
        _attachmentType = 0;
        _vip = 0;
    }

    void IMessage<OssReq>.MergeFrom(OssReq message) => MergeFrom(message);

    /// <summary>
    /// Compares identity, so two messages with equal values are not equal.
    /// </summary>
    bool IEquatable<OssReq>.Equals(OssReq? other) => ReferenceEquals(this, other);

    MessageDescriptor IMessage.Descriptor => throw MessageSupport.NoDescriptor();
}
