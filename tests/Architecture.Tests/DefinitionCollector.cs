/*
 * Serves as the visitor that the metadata decoder calls for each part of a signature. Only
 * GetTypeFromDefinition reports anything; GetTypeFromSpecification decodes further, and the other
 * methods return an empty value because the decoder requires one.
 */
using System.Collections.Immutable;
using System.Reflection.Metadata;

namespace Architecture.Tests;

/// <summary>
/// Walks type signatures and hands every type defined in the assembly that a signature names to a
/// callback; types of other assemblies and primitives are of no interest here.
/// </summary>
sealed class DefinitionCollector : ISignatureTypeProvider<DefinitionCollector.Unit, object?>
{
    /// <summary>
    /// An empty result type: findings leave through the callback, so there is nothing to combine on
    /// the way up.
    /// </summary>
    public readonly struct Unit;

    readonly Action<TypeDefinitionHandle> _found;

    public DefinitionCollector(Action<TypeDefinitionHandle> found) => _found = found;

    /// <summary>
    /// Called once per mention, so a type named twice in a signature is reported twice; the
    /// receiver must tolerate repeats.
    /// </summary>
    public Unit GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind)
    {
        _found(handle);
        return default;
    }

    public Unit GetTypeFromSpecification(MetadataReader reader, object? genericContext, TypeSpecificationHandle handle, byte rawTypeKind)
        => reader.GetTypeSpecification(handle).DecodeSignature(this, genericContext);

    public Unit GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind) => default;
    public Unit GetPrimitiveType(PrimitiveTypeCode typeCode) => default;
    /// <summary>
    /// The decoder visits the element type before calling this, so a definition inside an array has
    /// already been reported.
    /// </summary>
    public Unit GetSZArrayType(Unit elementType) => default;
    public Unit GetArrayType(Unit elementType, ArrayShape shape) => default;
    public Unit GetByReferenceType(Unit elementType) => default;
    public Unit GetPointerType(Unit elementType) => default;
    public Unit GetPinnedType(Unit elementType) => default;
    /// <summary>
    /// The generic type and its arguments were likewise decoded first.
    /// </summary>
    public Unit GetGenericInstantiation(Unit genericType, ImmutableArray<Unit> typeArguments) => default;
    public Unit GetGenericMethodParameter(object? genericContext, int index) => default;
    public Unit GetGenericTypeParameter(object? genericContext, int index) => default;
    public Unit GetModifiedType(Unit modifier, Unit unmodifiedType, bool isRequired) => default;
    public Unit GetFunctionPointerType(MethodSignature<Unit> signature) => default;
}
