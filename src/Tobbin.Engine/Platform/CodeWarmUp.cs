using System;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Threading;

namespace Tobbin.Engine.Platform;

/// <summary>
/// Compiles the toy's code ahead of its first use, on a thread of its own. The runtime compiles each method the first
/// time it is called, and a first grab, a first expression or a visitor's first arrival calls hundreds at once: tens
/// of milliseconds in the very step that shows it. Compiling them meanwhile runs no code of theirs, so nothing the
/// toy does changes; the calls only find their code ready.
/// </summary>
public static class CodeWarmUp
{
    private const BindingFlags cDeclared =
        BindingFlags.DeclaredOnly
        | BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.Instance
        | BindingFlags.Static;

    private static int sStarted;

    /// <summary>
    /// Starts compiling every method of <paramref name="assemblies"/> that can be compiled alone; once a process,
    /// however many hosts it makes.
    /// </summary>
    public static void Start(params Assembly[] assemblies)
    {
        if (Interlocked.Exchange(ref sStarted, 1) == 1)
            return;
        new Thread(() =>
        {
            foreach (var assembly in assemblies)
            foreach (var type in TypesOf(assembly))
                Compile(type);
        })
        {
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
            Name = "Code warm-up",
        }.Start();
    }

    private static Type[] TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return Array.FindAll(e.Types, static t => t != null)!;
        }
    }

    // Open generic code is compiled for each set of type arguments it is used with, which only its callers know.
    internal static void Compile(Type type)
    {
        if (type.ContainsGenericParameters)
            return;
        foreach (var method in type.GetMethods(cDeclared))
            Compile(method);
        foreach (var constructor in type.GetConstructors(cDeclared))
            Compile(constructor);
    }

    private static void Compile(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() == null)
            return;
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        catch (Exception)
        {
            // A method the runtime will not compile alone is compiled on its first call, as it would be anyway.
        }
    }
}
