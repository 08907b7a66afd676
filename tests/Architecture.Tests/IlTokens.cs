/*
 * Walks the raw IL of a method body and collects the metadata tokens its instructions carry. The
 * static constructor fills two opcode tables by reflection over OpCodes, and Read looks up each
 * instruction there to learn which operand follows. Type, method and field tokens are kept in
 * instruction order, repeats included; other operands are skipped.
 */
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;

namespace Architecture.Tests;

/// <summary>The metadata tokens a method body's instructions name: types, methods, fields and member references.</summary>
static class IlTokens
{
    static readonly OpCode?[] OneByte = new OpCode?[256];
    static readonly OpCode?[] TwoByte = new OpCode?[256];

    static IlTokens()
    {
        foreach (FieldInfo field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var code = (OpCode)field.GetValue(null)!;
            // Value is a signed short, so two-byte codes are negative until cast: ceq becomes
            // 0xFE01 and lands in TwoByte[0x01].
            ushort value = (ushort)code.Value;
            if (code.Size == 1) OneByte[value] = code;
            else TwoByte[value & 0xFF] = code;
        }
    }

    public static IEnumerable<EntityHandle> Read(MethodBodyBlock body)
    {
        var tokens = new List<EntityHandle>();
        BlobReader il = body.GetILReader();
        while (il.RemainingBytes > 0)
        {
            byte first = il.ReadByte();
            OpCode code = (first == 0xFE ? TwoByte[il.ReadByte()] : OneByte[first])
                ?? throw new BadImageFormatException($"unknown instruction 0x{first:X2} at {il.Offset - 1}");
            switch (code.OperandType)
            {
                case OperandType.InlineField:
                case OperandType.InlineMethod:
                case OperandType.InlineTok:
                case OperandType.InlineType:
                    tokens.Add(MetadataTokens.EntityHandle(il.ReadInt32()));
                    break;
                case OperandType.InlineSwitch:
                    int targets = il.ReadInt32();
                    // The count is followed by that many four-byte offsets, so 3 targets mean 12
                    // more bytes to skip.
                    il.Offset += 4 * targets;
                    break;
                default:
                    // The skip must be exact, or the loop would read operand bytes as opcodes.
                    il.Offset += OperandSize(code.OperandType);
                    break;
            }
        }
        return tokens;
    }

    /// <summary>
    /// Four bytes is the default: long branches, int and float constants, string and signature
    /// tokens.
    /// </summary>
    static int OperandSize(OperandType type) => type switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        _ => 4,
    };
}
