/*
 * Captures the static fields of the assemblies that hold ClientApp and App once, on first use, and
 * writes them back at each reset, so the first reset must come before application code changes
 * them.
 */
using System.Collections;
using System.Reflection;
using Corvale.Desktop;

namespace Corvale.Testing;

/// <summary>Gives the application's static fields back the values they had before anything ran, as a new process would.</summary>
public static class Statics
{
    static readonly (FieldInfo Field, object? Value, bool WasEmpty)[] initial =
    [
        .. from assembly in new[] { typeof(ClientApp).Assembly, typeof(App).Assembly }
           from type in assembly.GetTypes()
           where !type.ContainsGenericParameters && !type.FullName!.Contains('<')
           from field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
           where !field.IsLiteral
           let value = field.GetValue(null)
           select (field, value, value is IEnumerable items and not string && !items.GetEnumerator().MoveNext()),
    ];

    public static void Reset()
    {
        foreach (var (field, value, wasEmpty) in initial)
        {
            // Readonly fields keep their reference, so only the emptying below can reset them.
            if (!field.IsInitOnly)
                field.SetValue(null, value);
            // Restoring a reference doesn't remove items added since, so a collection that began
            // empty is cleared in place; types without a parameterless Clear, such as arrays, are
            // passed over.
            if (wasEmpty)
                value!.GetType().GetMethod("Clear", Type.EmptyTypes)?.Invoke(value, null);
        }
    }
}
