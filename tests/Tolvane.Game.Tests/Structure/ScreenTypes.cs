using System.Reflection.Metadata;
using Mono.Cecil;
using ModuleDefinition = Mono.Cecil.ModuleDefinition;
using TypeReference = Mono.Cecil.TypeReference;

namespace Tolvane.Game.Tests.Structure;

/// <summary>
/// Tells screen types from the rest: the game's types in a <c>Ui</c> namespace, and the engine's widgets,
/// which are the types whose sources lie in the engine's <c>Ui</c> folder (canvas, drawing, input,
/// layout, text and widgets): the types whose methods the engine's debug symbols place there, and the
/// enums and interfaces named by the folder's files (one type a file). The engine's scene, time,
/// storage, audio, resources and art are not screens.
/// </summary>
internal sealed class ScreenTypes
{
    private readonly string _engineAssembly;
    private readonly string _gameAssembly;

    public ScreenTypes(string engineAssemblyPath, string engineUiFolder, string gameAssemblyName)
    {
        _engineAssembly = Path.GetFileNameWithoutExtension(engineAssemblyPath);
        _gameAssembly = gameAssemblyName;
        var widgets = ReadEngineWidgets(engineAssemblyPath);
        widgets.UnionWith(TypesNamedByFiles(engineUiFolder));
        EngineWidgets = widgets;
    }

    /// <summary>Full names of the engine's top-level types declared in its <c>Ui</c> folder.</summary>
    public IReadOnlySet<string> EngineWidgets { get; }

    public bool IsScreen(TypeReference type)
    {
        var top = type;
        while (top.DeclaringType != null) top = top.DeclaringType;
        string assembly = AssemblyOf(top);
        if (assembly == _gameAssembly) return IsScreenNamespace(top.Namespace);
        return assembly == _engineAssembly && EngineWidgets.Contains(top.FullName);
    }

    public static bool IsScreenNamespace(string ns) => ns.EndsWith(".Ui", StringComparison.Ordinal) || ns.Contains(".Ui.", StringComparison.Ordinal);

    private static string AssemblyOf(TypeReference type) => type.Scope switch
    {
        AssemblyNameReference name => name.Name,
        ModuleDefinition module => module.Assembly.Name.Name,
        _ => type.Module.Assembly.Name.Name,
    };

    private static HashSet<string> ReadEngineWidgets(string assemblyPath)
    {
        using var peStream = File.OpenRead(assemblyPath);
        using var pe = new System.Reflection.PortableExecutable.PEReader(peStream);
        var metadata = pe.GetMetadataReader();
        using var pdbStream = File.OpenRead(Path.ChangeExtension(assemblyPath, ".pdb"));
        using var pdbProvider = MetadataReaderProvider.FromPortablePdbStream(pdbStream);
        var pdb = pdbProvider.GetMetadataReader();

        bool InUiFolder(DocumentHandle document) =>
            pdb.GetString(pdb.GetDocument(document).Name).Replace('\\', '/').Contains("/Tolvane.Engine/Ui/", StringComparison.Ordinal);

        var types = new HashSet<TypeDefinitionHandle>();
        foreach (var handle in pdb.MethodDebugInformation)
        {
            var info = pdb.GetMethodDebugInformation(handle);
            var documents = info.Document.IsNil ? info.GetSequencePoints().Select(p => p.Document) : [info.Document];
            if (documents.Any(InUiFolder))
                types.Add(metadata.GetMethodDefinition(handle.ToDefinitionHandle()).GetDeclaringType());
        }
        return types.Select(t => TopLevelName(metadata, t)).ToHashSet();
    }

    // Enums and interfaces have no method body for the symbols to place; their files name them.
    private static IEnumerable<string> TypesNamedByFiles(string folder) =>
        from file in Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories)
        let ns = File.ReadLines(file).First(l => l.StartsWith("namespace ", StringComparison.Ordinal))["namespace ".Length..].TrimEnd(';', ' ')
        select ns + "." + Path.GetFileNameWithoutExtension(file);

    private static string TopLevelName(MetadataReader metadata, TypeDefinitionHandle handle)
    {
        var type = metadata.GetTypeDefinition(handle);
        while (type.IsNested) type = metadata.GetTypeDefinition(type.GetDeclaringType());
        string ns = metadata.GetString(type.Namespace);
        string name = metadata.GetString(type.Name);
        return ns.Length == 0 ? name : ns + "." + name;
    }
}
