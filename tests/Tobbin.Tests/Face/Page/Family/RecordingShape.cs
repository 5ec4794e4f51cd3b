using System;
using System.Collections.Generic;
using System.Reflection;
using Tobbin.Face.Model;

namespace Tobbin.Tests.Face.CharacterPage;

/// <summary>
/// A face shape that only listens: every call the page makes is written down, and each answer is the default
/// unless a test has set one by member name.
/// </summary>
public class RecordingShape : DispatchProxy
{
    public readonly List<(string Name, object?[] Args)> Calls = new();
    public readonly Dictionary<string, object?> Answers = new();

    public static (IFaceSvgShapeFaceAndWendalBase Shape, RecordingShape Log) Create()
    {
        var shape = Create<IFaceSvgShapeFaceAndWendalBase, RecordingShape>();
        return (shape, (RecordingShape)(object)shape);
    }

    protected override object? Invoke(MethodInfo? method, object?[]? args)
    {
        var name = method!.Name;
        Calls.Add((name, args ?? Array.Empty<object?>()));
        if (Answers.TryGetValue(name, out var answer))
            return answer;
        var type = method.ReturnType;
        return type.IsValueType && type != typeof(void) ? Activator.CreateInstance(type) : null;
    }

    /// <summary>The arguments of the last call of <paramref name="name"/>, or none.</summary>
    public object?[]? Last(string name)
    {
        for (int i = Calls.Count - 1; i >= 0; i--)
        {
            if (Calls[i].Name == name)
                return Calls[i].Args;
        }
        return null;
    }

    public int Count(string name)
    {
        int n = 0;
        foreach (var call in Calls)
        {
            if (call.Name == name)
                n++;
        }
        return n;
    }
}
