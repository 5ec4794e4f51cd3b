/*
 * Stands in for a face shape in tests by answering its whole interface through one DispatchProxy
 * method. Create returns the same object twice, as the interface to hand to the page and as the
 * recorder to read. Calls to the two expression methods are added to Calls in the order they
 * arrive, and other calls leave no trace.
 */
using System;
using System.Collections.Generic;
using System.Reflection;
using Tobbin.Face.Model;

namespace Tobbin.Tests.Face.CharacterPage.Voice;

/// <summary>A face shape that does nothing but note the expression calls made of it, as "name:argument".</summary>
public class RecordingShape : DispatchProxy
{
    public readonly List<string> Calls = new();

    public static (IFaceSvgShapeFaceAndWendalBase Shape, RecordingShape Record) Create()
    {
        var shape = Create<IFaceSvgShapeFaceAndWendalBase, RecordingShape>();
        return (shape, (RecordingShape)(object)shape);
    }

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
    {
        if (targetMethod is null)
            return null;
        if (targetMethod.Name is "SetFacePartsSet" or "LotteryFacialExpressionHash")
            Calls.Add(targetMethod.Name + ":" + describe(args![0]));
        // A method that returns a value type needs a real default, such as a boxed 0 or false,
        // because the proxy cannot unbox null; void and reference types get null.
        var type = targetMethod.ReturnType;
        return type.IsValueType && type != typeof(void) ? Activator.CreateInstance(type) : null;
    }

    /// <summary>
    /// A situation passed as a number is noted by its enum name, so that tests can compare readable
    /// text.
    /// </summary>
    private static string describe(object? situation) =>
        situation is int number ? ((FaceSvgFacialExpressionParam.ESituationType)number).ToString() : $"{situation}";
}
