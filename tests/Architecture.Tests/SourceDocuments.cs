using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;

namespace Architecture.Tests;

/// <summary>
/// Reads from a built assembly's portable PDB which source files declare each of its outermost types:
/// the documents of its methods' sequence points and, for types without method bodies, the documents
/// the compiler records for the type itself. Paths come back relative to the repository root.
/// </summary>
public static class SourceDocuments
{
    /// <summary>The compiler's record of the documents of a type that has no method bodies.</summary>
    static readonly Guid TypeDefinitionDocuments = new("932E74BC-DBA9-4478-8D46-0F32A7BAB3D3");

    public static IReadOnlyDictionary<string, IReadOnlySet<string>> OfTypes(string assemblyPath, string repositoryRoot)
    {
        using var pe = new System.Reflection.PortableExecutable.PEReader(File.OpenRead(assemblyPath));
        MetadataReader md = pe.GetMetadataReader();
        using MetadataReaderProvider provider = MetadataReaderProvider.FromPortablePdbStream(File.OpenRead(Path.ChangeExtension(assemblyPath, ".pdb")));
        MetadataReader pdb = provider.GetMetadataReader();

        var found = new Dictionary<string, HashSet<string>>();
        void Add(TypeDefinitionHandle type, DocumentHandle document)
        {
            string name = AssemblyReader.OutermostName(md, type);
            if (!found.TryGetValue(name, out HashSet<string>? documents)) found[name] = documents = [];
            documents.Add(Relative(pdb.GetString(pdb.GetDocument(document).Name), repositoryRoot));
        }

        foreach (MethodDebugInformationHandle handle in pdb.MethodDebugInformation)
        {
            MethodDebugInformation info = pdb.GetMethodDebugInformation(handle);
            TypeDefinitionHandle type = md.GetMethodDefinition(handle.ToDefinitionHandle()).GetDeclaringType();
            if (!info.Document.IsNil) Add(type, info.Document);
            else if (!info.SequencePointsBlob.IsNil)
                foreach (SequencePoint point in info.GetSequencePoints()) Add(type, point.Document);
        }
        foreach (CustomDebugInformationHandle handle in pdb.CustomDebugInformation)
        {
            CustomDebugInformation info = pdb.GetCustomDebugInformation(handle);
            if (info.Parent.Kind != HandleKind.TypeDefinition || pdb.GetGuid(info.Kind) != TypeDefinitionDocuments) continue;
            BlobReader blob = pdb.GetBlobReader(info.Value);
            while (blob.RemainingBytes > 0) Add((TypeDefinitionHandle)info.Parent, MetadataTokens.DocumentHandle(blob.ReadCompressedInteger()));
        }
        return found.ToDictionary(p => p.Key, p => (IReadOnlySet<string>)p.Value);
    }

    /// <summary>The repository root: the nearest folder above the tests holding the solution.</summary>
    public static string RepositoryRoot()
    {
        for (DirectoryInfo? dir = new(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Client.sln"))) return dir.FullName;
        throw new DirectoryNotFoundException("no Client.sln above " + AppContext.BaseDirectory);
    }

    static string Relative(string path, string root)
        => Path.IsPathRooted(path) ? Path.GetRelativePath(root, path).Replace('\\', '/') : path.Replace('\\', '/');
}
