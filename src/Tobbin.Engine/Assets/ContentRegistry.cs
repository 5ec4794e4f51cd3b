using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Reflection;

namespace Tobbin.Engine.Assets;

/// <summary>Makes one asset from one file. Runs on a worker thread: it may read files and build detached objects only.</summary>
public delegate object AssetLoader(AssetLoadContext context);

/// <summary>
/// What content may name: the <see cref="ContentTypeAttribute"/> types of the given assemblies with their
/// <see cref="ContentAttribute"/> members, the file loaders by extension, and parsers for values written as one
/// word. Fill it at start-up, before the first load; afterwards it is only read, from any thread.
/// </summary>
public sealed class ContentRegistry
{
    private readonly Dictionary<string, Type> mTypes = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, string> mNames = new();
    private readonly ConcurrentDictionary<Type, ContentTypeInfo> mInfo = new();
    private readonly Dictionary<string, AssetLoader> mLoaders = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<Type, Func<string, object>> mScalars = new();

    /// <summary>A registry with the engine's own types and file kinds, plus the content types of <paramref name="assemblies"/>.</summary>
    public ContentRegistry(params Assembly[] assemblies)
    {
        RegisterLoader(PrefabReader.Extension, PrefabReader.LoadPrefab);
        RegisterLoader(PrefabReader.TemplatesExtension, PrefabReader.LoadTemplates);
        RegisterLoader(DataExtension, static c => c.ReadData(typeof(object)));
        AddAssembly(typeof(ContentRegistry).Assembly);
        foreach (var assembly in assemblies)
            if (assembly != typeof(ContentRegistry).Assembly)
                AddAssembly(assembly);
    }

    /// <summary>Files of plain data whose root names its type with a tag ("!FontTable").</summary>
    private const string DataExtension = ".asset";

    /// <summary>
    /// Adds every type of the assembly marked <see cref="ContentTypeAttribute"/> (with its data extension, if it
    /// names one) and every loader marked <see cref="AssetLoaderAttribute"/>.
    /// </summary>
    private void AddAssembly(Assembly assembly)
    {
        const BindingFlags loaderFlags =
            BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var type in assembly.GetTypes())
        {
            if (type.GetCustomAttribute<ContentTypeAttribute>() is { } attribute)
            {
                AddType(type, attribute.Name ?? type.Name);
                if (attribute.Extension != null)
                    AddFoundLoader(attribute.Extension, c => c.ReadData(type), type.FullName);
            }
            foreach (var method in type.GetMethods(loaderFlags))
            foreach (var loader in method.GetCustomAttributes<AssetLoaderAttribute>())
                AddFoundLoader(loader.Extension, LoaderOf(method), $"{type.FullName}.{method.Name}");
        }
    }

    private void AddFoundLoader(string extension, AssetLoader loader, string? source)
    {
        if (HasLoader(extension))
            throw new InvalidOperationException($"'{extension}' files have a loader already; {source} claims them too");
        RegisterLoader(extension, loader);
    }

    private static AssetLoader LoaderOf(MethodInfo method)
    {
        var parameters = method.GetParameters();
        if (
            method.ReturnType.IsValueType
            || parameters.Length != 1
            || parameters[0].ParameterType != typeof(AssetLoadContext)
        )
            throw new InvalidOperationException(
                $"{method.DeclaringType?.Name}.{method.Name} must be 'static object {method.Name}(AssetLoadContext)' to load assets"
            );
        return method.CreateDelegate<AssetLoader>();
    }

    private void AddType(Type type, string name)
    {
        if (mTypes.TryGetValue(name, out var existing))
            throw new InvalidOperationException(
                $"content type name '{name}' is taken twice: {existing.FullName} and {type.FullName}"
            );
        mTypes.Add(name, type);
        mNames.Add(type, name);
    }

    /// <summary>
    /// Makes files with <paramref name="extension"/> (".svg") load through <paramref name="loader"/>. Each extension
    /// has one loader; registering another replaces it.
    /// </summary>
    public void RegisterLoader(string extension, AssetLoader loader) =>
        mLoaders[NormaliseExtension(extension)] = loader;

    /// <summary>Makes files with <paramref name="extension"/> plain data whose root is a <typeparamref name="T"/>; a root tag may be left out.</summary>
    public void RegisterData<T>(string extension)
        where T : class => RegisterLoader(extension, static c => c.ReadData(typeof(T)));

    /// <summary>Lets values of <typeparamref name="T"/> be written as one word, read by <paramref name="parse"/>; it throws FormatException on bad text.</summary>
    public void RegisterScalar<T>(Func<string, T> parse)
        where T : notnull => mScalars[typeof(T)] = s => parse(s);

    private bool HasLoader(string extension) => mLoaders.ContainsKey(NormaliseExtension(extension));

    internal AssetLoader? FindLoader(string extension) =>
        mLoaders.TryGetValue(NormaliseExtension(extension), out var loader) ? loader : null;

    internal Func<string, object>? FindScalar(Type type) => mScalars.TryGetValue(type, out var parse) ? parse : null;

    /// <summary>The type content calls <paramref name="name"/>, or null.</summary>
    public Type? FindType(string name) => mTypes.TryGetValue(name, out var type) ? type : null;

    /// <summary>The name content uses for <paramref name="type"/>, or null when it is no content type.</summary>
    public string? NameOf(Type type) => mNames.TryGetValue(type, out var name) ? name : null;

    internal ContentTypeInfo Describe(Type type) => mInfo.GetOrAdd(type, static t => new ContentTypeInfo(t));

    private static string NormaliseExtension(string extension) =>
        extension.StartsWith('.') ? extension : "." + extension;
}
