using System.Reflection;
using System.Reflection.Emit;

namespace Survival.Tests;

/// <summary>
/// Which subsystems the compiled game's types use: their bases, members and signatures, and every type, method and
/// field that their method bodies name. A subsystem is the first part of a namespace under <c>Survival</c>.
/// </summary>
internal static class SubsystemDependencies
{
    private static readonly IReadOnlyList<Assembly> Game = VarkonGame.Assemblies;

    /// <summary>The subsystem of a type of the game, or null for the composition at the root and for other assemblies.</summary>
    public static string? SubsystemOf(Type type) =>
        Game.Contains(type.Assembly) && type.Namespace?.Split('.') is ["Survival", var subsystem, ..]
            ? subsystem
            : null;

    /// <summary>Each top-level type of the game, with every other subsystem's type that it or its nested types use.</summary>
    public static IEnumerable<(Type User, Type Used)> Uses() =>
        AllUses().Where(use => SubsystemOf(use.User) is { } own && SubsystemOf(use.Used) is { } other && own != other);

    /// <summary>Each top-level type of the game, with every other top-level type of the game that it or its nested types use.</summary>
    public static IEnumerable<(Type User, Type Used)> AllUses() =>
        SitedUses().Select(use => (use.User, use.Used)).Distinct();

    /// <summary>
    /// <see cref="AllUses"/> with where each use is made: the method whose signature or body makes it (none for a
    /// base, an interface, a field's type or an attribute), and the method that it calls (none where it names the type
    /// only). A type written across several files needs them to tell which of its files makes the use.
    /// </summary>
    public static IEnumerable<(Type User, MethodBase? Site, Type Used, MethodBase? Member)> SitedUses() =>
        from type in Game.SelectMany(assembly => assembly.GetTypes())
        let user = Outermost(type)
        from use in Named(type)
        let used = Outermost(use.Used)
        where Game.Contains(used.Assembly) && used != user
        select (user, use.Site, used, use.Member);

    /// <summary>
    /// Each type of another assembly (a test or a tool), with every type of the game that it uses and the method
    /// whose signature or body makes the use (none for a base, an interface, a field's type or an attribute).
    /// </summary>
    public static IEnumerable<(Type User, MethodBase? Site, Type Used)> UsesOfTheGame(Assembly assembly) =>
        from type in assembly.GetTypes()
        from use in Named(type)
        let used = Outermost(use.Used)
        where Game.Contains(used.Assembly)
        select (type, use.Site, used);

    private static Type Outermost(Type type) => type.DeclaringType is { } outer ? Outermost(outer) : type;

    private const BindingFlags Declared =
        BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.DeclaredOnly;

    private static IEnumerable<(MethodBase? Site, Type Used, MethodBase? Member)> Named(Type type)
    {
        IEnumerable<Type> signature =
        [
            .. type.BaseType is { } baseType ? [baseType] : Array.Empty<Type>(),
            .. type.GetInterfaces(),
            .. type.GetFields(Declared).Select(field => field.FieldType),
            .. type.GetCustomAttributesData().Select(attribute => attribute.AttributeType),
        ];
        IEnumerable<(MethodBase? Site, Type Used)> members =
        [
            .. type.GetProperties(Declared)
                .Select(property =>
                    (Site: (MethodBase?)(property.GetMethod ?? property.SetMethod), property.PropertyType)
                ),
            .. type.GetEvents(Declared)
                .Select(handler => (Site: (MethodBase?)handler.AddMethod, handler.EventHandlerType!)),
        ];
        IEnumerable<MethodBase> methods = [.. type.GetMethods(Declared), .. type.GetConstructors(Declared)];
        return signature
            .Select(used => (Site: (MethodBase?)null, Used: used, Member: (MethodBase?)null))
            .Concat(members.Select(use => (use.Site, use.Used, Member: (MethodBase?)null)))
            .Concat(
                methods.SelectMany(method =>
                    Signature(method).Select(used => (Site: (MethodBase?)method, Used: used, Member: (MethodBase?)null))
                )
            )
            .Concat(
                methods.SelectMany(method =>
                    Body(method, type).Select(use => (Site: (MethodBase?)method, use.Used, use.Member))
                )
            )
            .SelectMany(use => Parts(use.Used).Select((part, at) => (use.Site, part, at == 0 ? use.Member : null)));
    }

    private static IEnumerable<Type> Signature(MethodBase method) =>
        [
            .. method.GetParameters().Select(parameter => parameter.ParameterType),
            .. method is MethodInfo info ? [info.ReturnType] : Array.Empty<Type>(),
            .. method.IsGenericMethodDefinition ? method.GetGenericArguments() : [],
        ];

    /// <summary>A type together with what it is made of: elements, type arguments and their constraints.</summary>
    private static IEnumerable<Type> Parts(Type type)
    {
        if (type.HasElementType)
            return Parts(type.GetElementType()!);
        if (type.IsGenericParameter)
            return [];
        return type.IsGenericType
            ? [type.GetGenericTypeDefinition(), .. type.GetGenericArguments().SelectMany(Parts)]
            : [type];
    }

    private static IEnumerable<(Type Used, MethodBase? Member)> Body(MethodBase method, Type type)
    {
        if (method.GetMethodBody() is not { } body || body.GetILAsByteArray() is not { } code)
            return [];
        var found = body.LocalVariables.Select(local => (Used: local.LocalType, Member: (MethodBase?)null)).ToList();
        Type[]? typeArguments = type.IsGenericType ? type.GetGenericArguments() : null;
        Type[]? methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (int at = 0; at < code.Length; )
        {
            OpCode op = code[at] == 0xFE ? TwoByte[code[at + 1]] : OneByte[code[at]];
            at += op.Size;
            if (
                op.OperandType
                is OperandType.InlineField
                    or OperandType.InlineMethod
                    or OperandType.InlineTok
                    or OperandType.InlineType
            )
            {
                var member = method.Module.ResolveMember(
                    BitConverter.ToInt32(code, at),
                    typeArguments,
                    methodArguments
                );
                found.AddRange(
                    member switch
                    {
                        Type named => [(named, null)],
                        FieldInfo field => [(field.DeclaringType!, null), (field.FieldType, null)],
                        MethodBase called =>
                        [
                            (called.DeclaringType!, called),
                            .. Signature(called)
                                .Concat(Instantiation(called))
                                .Select(used => (used, (MethodBase?)null)),
                        ],
                        _ => [],
                    }
                );
            }
            at += OperandSize(op, code, at);
        }
        return found;
    }

    private static Type[] Instantiation(MethodBase method) =>
        method.IsGenericMethod && !method.IsGenericMethodDefinition ? method.GetGenericArguments() : [];

    private static int OperandSize(OpCode op, byte[] code, int at) =>
        op.OperandType switch
        {
            OperandType.InlineNone => 0,
            OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
            OperandType.InlineVar => 2,
            OperandType.InlineI8 or OperandType.InlineR => 8,
            OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(code, at),
            _ => 4,
        };

    private static readonly OpCode[] OneByte = Codes(single: true);
    private static readonly OpCode[] TwoByte = Codes(single: false);

    private static OpCode[] Codes(bool single)
    {
        var codes = new OpCode[256];
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
            if (field.GetValue(null) is OpCode op && (op.Size == 1) == single)
                codes[(ushort)op.Value & 0xFF] = op;
        return codes;
    }
}
