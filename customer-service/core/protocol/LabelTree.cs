// Written by CscProtoGen from CscProtocol.proto: change the schema and run the generator rather than editing this file.
using Google.Protobuf;
using Google.Protobuf.Collections;
using Google.Protobuf.Reflection;

namespace net.diroredova.csc.bean.protocol;

/// <summary>One node of a label hierarchy.</summary>
public sealed class LabelTree : IMessage<LabelTree>, IBufferMessage, IPooledMessage
{
    /// <summary>Reads whole messages, each into an object taken from the message pool.</summary>
    public static MessageParser<LabelTree> Parser { get; } = new(() => MessagePool.Instance.Fetch<LabelTree>());

    static readonly FieldCodec<LabelTree> NodesCodec = FieldCodec.ForMessage(18, global::net.diroredova.csc.bean.protocol.LabelTree.Parser);

    Label? _root;
    RepeatedField<LabelTree> _nodes = new();

    public Label? Root { get => _root; set => _root = value; }

    public RepeatedField<LabelTree> Nodes { get => _nodes; set => _nodes = ProtoPreconditions.CheckNotNull(value, nameof(value)); }

    /// <summary>A new message, never a pooled one, with this one's values: a nested message is cloned, list elements are shared.</summary>
    public LabelTree Clone() => new()
    {
        _root = _root?.Clone(),
        _nodes = MessageSupport.Share(_nodes),
    };

    /// <summary>Makes this message a copy of <paramref name="other"/>, zeros and empty texts included: lists are replaced, not appended to.</summary>
    public LabelTree MergeFrom(LabelTree other)
    {
        ArgumentNullException.ThrowIfNull(other);
        _root = other._root?.Clone();
        _nodes = MessageSupport.Share(other._nodes);
        return this;
    }

    public void MergeFrom(CodedInputStream input) => input.ReadRawMessage(this);

    public void WriteTo(CodedOutputStream output) => output.WriteRawMessage(this);

    public int CalculateSize()
    {
        int size = 0;
        if (_root != null) size += 1 + CodedOutputStream.ComputeMessageSize(_root);
        size += _nodes.CalculateSize(NodesCodec);
        return size;
    }

    void IBufferMessage.InternalMergeFrom(ref ParseContext input)
    {
        if (_root != null)
        {
            MessagePool.Instance.Recycle(_root);
            _root = null;
        }
        MessagePool.Instance.RecycleAll(_nodes);
        uint tag;
        while ((tag = input.ReadTag()) != 0)
        {
            switch (tag)
            {
                case 10:
                    _root ??= new global::net.diroredova.csc.bean.protocol.Label();
                    input.ReadMessage(_root);
                    break;
                case 18:
                    _nodes.AddEntriesFrom(ref input, NodesCodec);
                    break;
                default:
                    MessageSupport.Skip(ref input, tag);
                    break;
            }
        }
    }

    void IBufferMessage.InternalWriteTo(ref WriteContext output)
    {
        if (_root != null)
        {
            output.WriteRawTag(10);
            output.WriteMessage(_root);
        }
        _nodes.WriteTo(ref output, NodesCodec);
    }

    void IPooledMessage.ReturnToDefault(MessagePool pool)
    {
        if (_root != null)
        {
            pool.Recycle(_root);
            _root = null;
        }
        pool.RecycleAll(_nodes);
    }

    void IMessage<LabelTree>.MergeFrom(LabelTree message) => MergeFrom(message);

    bool IEquatable<LabelTree>.Equals(LabelTree? other) => ReferenceEquals(this, other);

    MessageDescriptor IMessage.Descriptor => throw MessageSupport.NoDescriptor();
}
