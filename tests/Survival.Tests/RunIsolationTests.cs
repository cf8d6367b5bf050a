/*
 * Lists the static fields in the engine, art, offline and game assemblies that can still be
 * assigned, and passes only when there are none. Reflection gathers them as Type.Field names, so a
 * failure says which fields to change.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Ostrel.Engine;
using Survival.Art;
using Varkon.Offline;

namespace Survival.Tests;

public sealed class RunIsolationTests
{
    [Fact]
    public void No_static_field_can_be_assigned_so_two_runs_share_no_state()
    {
        // Constants, readonly fields and thread-static fields are let through. Only reassignment
        // is checked: the contents of a readonly collection are not looked at.
        var assignable =
            from assembly in new[]
            {
                typeof(Runtime).Assembly,
                typeof(Models).Assembly,
                typeof(OfflineServices).Assembly,
            }.Concat(VarkonGame.Assemblies)
            from type in assembly.GetTypes()
            where !type.IsDefined(typeof(CompilerGeneratedAttribute)) && type.FullName?.Contains('<') == false
            from field in type.GetFields(
                BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly
            )
            where !field.IsLiteral && !field.IsInitOnly && !field.IsDefined(typeof(ThreadStaticAttribute))
            select $"{type.Name}.{field.Name}";

        Assert.Empty(assignable);
    }
}
