// Written by CscProtoGen from CscProtocol.proto: change the schema and run the generator rather than editing this file.
using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace net.diroredova.csc.bean.protocol;

/// <summary>The message OssRes of the centre's protocol.</summary>
public sealed class OssRes : IMessage<OssRes>, IBufferMessage, IPooledMessage
{
    /// <summary>Reads whole messages, each into an object taken from the message pool.</summary>
    public static MessageParser<OssRes> Parser { get; } = new(() => MessagePool.Instance.Fetch<OssRes>());

    /// <summary>
    /// A field at its zero or empty default is not written, so a reader cannot tell a _ret set to 0
    /// from one never set.
    /// </summary>
    int _ret;
    string _message = "";
    string _url = "";
    string _objectName = "";
    int _videoTimes;
    int _videoSize;

    public int Ret { get => _ret; set => _ret = value; }

    /// <summary>
    /// Null throws ArgumentNullException and the old text stays; assign "" to leave the field off
    /// the wire.
    /// </summary>
    public string Message { get => _message; set => _message = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    public string Url { get => _url; set => _url = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    public string ObjectName { get => _objectName; set => _objectName = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    public int VideoTimes { get => _videoTimes; set => _videoTimes = value; }

    public int VideoSize { get => _videoSize; set => _videoSize = value; }

    /// <summary>A new message, never a pooled one, with this one's values: a nested message is cloned, list elements are shared.</summary>
    public OssRes Clone() => new()
    {
        _ret = _ret,
        _message = _message,
        _url = _url,
        _objectName = _objectName,
        _videoTimes = _videoTimes,
        _videoSize = _videoSize,
    };

    /// <summary>Makes this message a copy of <paramref name="other"/>, zeros and empty texts included: lists are replaced, not appended to.</summary>
    public OssRes MergeFrom(OssRes other)
    {
        // Checked first so that null changes nothing. Strings are immutable, so copying the
        // references below is enough to keep the two messages independent.
        ArgumentNullException.ThrowIfNull(other);
        _ret = other._ret;
        _message = other._message;
        _url = other._url;
        _objectName = other._objectName;
        _videoTimes = other._videoTimes;
        _videoSize = other._videoSize;
        return this;
    }

    public void MergeFrom(CodedInputStream input) => input.ReadRawMessage(this);

    /// <summary>
    /// The runtime calls back into InternalWriteTo, which writes the fields alone, with no length
    /// in front.
    /// </summary>
    public void WriteTo(CodedOutputStream output) => output.WriteRawMessage(this);

    /// <summary>
    /// Keep in step with InternalWriteTo, since a length prefix or buffer sized from this result
    /// must fit the bytes written. A negative int32 takes ten bytes as a varint, so a _ret of -1
    /// adds 1 + 10 = 11. A message with all defaults has size 0.
    /// </summary>
    public int CalculateSize()
    {
        int size = 0;
        if (_ret != 0) size += 1 + CodedOutputStream.ComputeInt32Size(_ret);
        if (_message.Length != 0) size += 1 + CodedOutputStream.ComputeStringSize(_message);
        if (_url.Length != 0) size += 1 + CodedOutputStream.ComputeStringSize(_url);
        if (_objectName.Length != 0) size += 1 + CodedOutputStream.ComputeStringSize(_objectName);
        if (_videoTimes != 0) size += 1 + CodedOutputStream.ComputeInt32Size(_videoTimes);
        if (_videoSize != 0) size += 1 + CodedOutputStream.ComputeInt32Size(_videoSize);
        return size;
    }

    /// <summary>
    /// Nothing is cleared first, so a fresh or reset object is needed if absent fields are to read
    /// as defaults. Fields may arrive in any order. If the input is malformed, the exception leaves
    /// the fields read so far in place.
    /// </summary>
    void IBufferMessage.InternalMergeFrom(ref ParseContext input)
    {
        uint tag;
        while ((tag = input.ReadTag()) != 0)
        {
            switch (tag)
            {
                case 8:
                    _ret = input.ReadInt32();
                    break;
                case 18:
                    _message = input.ReadString();
                    break;
                case 26:
                    _url = input.ReadString();
                    break;
                // Field 4 as length-delimited text: 4 * 8 + 2 = 34.
                case 34:
                    _objectName = input.ReadString();
                    break;
                case 40:
                    _videoTimes = input.ReadInt32();
                    break;
                // Field 6 as a varint: 6 * 8 + 0 = 48.
                case 48:
                    _videoSize = input.ReadInt32();
                    break;
                default:
                    MessageSupport.Skip(ref input, tag);
                    break;
            }
        }
    }

    /// <summary>
    /// Writes in ascending field number. Each tag fits in one byte because the numbers are below
    /// 16; a field numbered 16 or more would need a two-byte tag here and 2 instead of 1 in
    /// CalculateSize.
    /// </summary>
    void IBufferMessage.InternalWriteTo(ref WriteContext output)
    {
        if (_ret != 0)
        {
            output.WriteRawTag(8);
            output.WriteInt32(_ret);
        }
        if (_message.Length != 0)
        {
            output.WriteRawTag(18);
            output.WriteString(_message);
        }
        if (_url.Length != 0)
        {
            output.WriteRawTag(26);
            output.WriteString(_url);
        }
        if (_objectName.Length != 0)
        {
            output.WriteRawTag(34);
            output.WriteString(_objectName);
        }
        if (_videoTimes != 0)
        {
            output.WriteRawTag(40);
            output.WriteInt32(_videoTimes);
        }
        if (_videoSize != 0)
        {
            output.WriteRawTag(48);
            output.WriteInt32(_videoSize);
        }
    }

    /// <summary>
    /// Called by the pool from Recycle and RecycleAll. A field added to this class must be reset
    /// here too, or its old value survives into the next message fetched. There are no nested
    /// messages or lists, so nothing is handed on to the pool.
    /// </summary>
    void IPooledMessage.ReturnToDefault(MessagePool pool)
    {
        _ret = 0;
        _message = "";
        _url = "";
        _objectName = "";
        _videoTimes = 0;
        _videoSize = 0;
    }

    /// <summary>
    /// The interface's version returns void, so it forwards to the public method and drops the
    /// returned reference.
    /// </summary>
    void IMessage<OssRes>.MergeFrom(OssRes message) => MergeFrom(message);

    bool IEquatable<OssRes>.Equals(OssRes? other) => ReferenceEquals(this, other);

    /// <summary>
    /// Throws NotSupportedException when read, so runtime features that need a descriptor, such as
    /// JSON formatting, cannot be used on this message.
    /// </summary>
    MessageDescriptor IMessage.Descriptor => throw MessageSupport.NoDescriptor();
}
