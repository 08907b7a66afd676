/*
 * Reads assemblies as metadata, without loading them or running their code. InternalEdges gives a
 * Walker to every type definition; the Walker follows each handle it meets, passes signatures to a
 * DefinitionCollector, and both report through one callback that turns handles into edges. The
 * readers hold the file open only during a call, so results are copied into lists or sets of
 * strings before returning.
 */
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;

namespace Architecture.Tests;

/// <summary>
/// Reads a built assembly's dependencies: the assemblies it references, and which of its own types name
/// which others (through base types, interfaces, fields, signatures, locals, attributes, constraints and
/// the instructions of method bodies). Nested and compiler-made types count as their outermost type.
/// </summary>
public static class AssemblyReader
{
    public static IReadOnlyList<string> ReferencedAssemblies(string path)
    {
        using var pe = new PEReader(File.OpenRead(path));
        MetadataReader md = pe.GetMetadataReader();
        // ToList forces the query to run while the reader is open; a lazy result would be read
        // after disposal.
        return md.AssemblyReferences.Select(h => md.GetString(md.GetAssemblyReference(h).Name)).ToList();
    }

    /// <summary>The full names of the assembly's outermost types.</summary>
    public static IReadOnlySet<string> TypeNames(string path)
    {
        using var pe = new PEReader(File.OpenRead(path));
        MetadataReader md = pe.GetMetadataReader();
        // Nested types map to the same outermost name, and the set keeps one of each.
        return md.TypeDefinitions.Select(h => OutermostName(md, h)).ToHashSet();
    }

    /// <summary>
    /// An edge runs from the type that names to the type that is named. References within one
    /// outermost type are dropped, so a class and its nested types never form an edge.
    /// </summary>
    public static IReadOnlySet<TypeEdge> InternalEdges(string path)
    {
        using var pe = new PEReader(File.OpenRead(path));
        MetadataReader md = pe.GetMetadataReader();
        var edges = new HashSet<TypeEdge>();
        foreach (TypeDefinitionHandle handle in md.TypeDefinitions)
        {
            // Nested types are also listed in TypeDefinitions, so each is walked on its own and
            // credited to its outermost type here.
            string from = OutermostName(md, handle);
            var walker = new Walker(md, pe, target =>
            {
                string to = OutermostName(md, target);
                if (to != from) edges.Add(new TypeEdge(from, to));
            });
            walker.Type(md.GetTypeDefinition(handle));
        }
        return edges;
    }

    /// <summary>
    /// Climbs to the outermost type before reading the namespace, because metadata leaves a nested
    /// type's namespace empty. The nested Walker below therefore yields
    /// Architecture.Tests.AssemblyReader.
    /// </summary>
    internal static string OutermostName(MetadataReader md, TypeDefinitionHandle handle)
    {
        TypeDefinition type = md.GetTypeDefinition(handle);
        while (type.IsNested) type = md.GetTypeDefinition(type.GetDeclaringType());
        string name = md.GetString(type.Name);
        string ns = md.GetString(type.Namespace);
        return ns.Length == 0 ? name : ns + "." + name;
    }

    sealed class Walker
    {
        readonly MetadataReader _md;
        readonly PEReader _pe;
        readonly Action<TypeDefinitionHandle> _found;
        /// <summary>
        /// The collector holds only the callback, so one instance serves all of this walker's
        /// signatures.
        /// </summary>
        readonly DefinitionCollector _signatures;

        public Walker(MetadataReader md, PEReader pe, Action<TypeDefinitionHandle> found)
        {
            _md = md;
            _pe = pe;
            _found = found;
            _signatures = new DefinitionCollector(found);
        }

        public void Type(TypeDefinition type)
        {
            // The base type is nil for interfaces, which Entity ignores.
            Entity(type.BaseType);
            foreach (InterfaceImplementationHandle i in type.GetInterfaceImplementations()) Entity(_md.GetInterfaceImplementation(i).Interface);
            Attributes(type.GetCustomAttributes());
            Constraints(type.GetGenericParameters());
            foreach (FieldDefinitionHandle f in type.GetFields())
            {
                FieldDefinition field = _md.GetFieldDefinition(f);
                field.DecodeSignature(_signatures, null);
                Attributes(field.GetCustomAttributes());
            }
            foreach (MethodDefinitionHandle m in type.GetMethods()) Method(_md.GetMethodDefinition(m));
        }

        void Method(MethodDefinition method)
        {
            method.DecodeSignature(_signatures, null);
            Attributes(method.GetCustomAttributes());
            Constraints(method.GetGenericParameters());
            // An address of zero means the method has no IL body, as with abstract and interface
            // methods, and there is nothing more to read.
            if (method.RelativeVirtualAddress == 0) return;
            MethodBodyBlock body = _pe.GetMethodBody(method.RelativeVirtualAddress);
            // The local signature is nil when the body declares no locals.
            if (!body.LocalSignature.IsNil) _md.GetStandaloneSignature(body.LocalSignature).DecodeLocalSignature(_signatures, null);
            foreach (EntityHandle token in IlTokens.Read(body)) Entity(token);
        }

        void Attributes(CustomAttributeHandleCollection attributes)
        {
            // An attribute is recorded by its constructor, and Entity finds the attribute's type
            // as that constructor's owner.
            foreach (CustomAttributeHandle a in attributes) Entity(_md.GetCustomAttribute(a).Constructor);
        }

        void Constraints(GenericParameterHandleCollection parameters)
        {
            foreach (GenericParameterHandle p in parameters)
                foreach (GenericParameterConstraintHandle c in _md.GetGenericParameter(p).GetConstraints())
                    Entity(_md.GetGenericParameterConstraint(c).Type);
        }

        /// <summary>
        /// Reduces a handle to the types defined in this assembly. Type references match no case,
        /// so types from other assemblies end the search here.
        /// </summary>
        void Entity(EntityHandle handle)
        {
            if (handle.IsNil) return;
            switch (handle.Kind)
            {
                case HandleKind.TypeDefinition:
                    _found((TypeDefinitionHandle)handle);
                    break;
                // A constructed type has no single definition, so its signature is decoded. A base
                // of List<Foo> reports Foo when Foo is defined here.
                case HandleKind.TypeSpecification:
                    _md.GetTypeSpecification((TypeSpecificationHandle)handle).DecodeSignature(_signatures, null);
                    break;
                case HandleKind.MethodDefinition:
                    _found(_md.GetMethodDefinition((MethodDefinitionHandle)handle).GetDeclaringType());
                    break;
                case HandleKind.FieldDefinition:
                    _found(_md.GetFieldDefinition((FieldDefinitionHandle)handle).GetDeclaringType());
                    break;
                // The parent may be a constructed generic type of this assembly, so it goes
                // through Entity again; a parent in another assembly yields nothing.
                case HandleKind.MemberReference:
                    Entity(_md.GetMemberReference((MemberReferenceHandle)handle).Parent);
                    break;
                // A call to a generic method names both the method's owner and its type arguments:
                // Make<Foo>() reports the type declaring Make, and Foo.
                case HandleKind.MethodSpecification:
                    MethodSpecification spec = _md.GetMethodSpecification((MethodSpecificationHandle)handle);
                    Entity(spec.Method);
                    spec.DecodeSignature(_signatures, null);
                    break;
            }
        }
    }
}
