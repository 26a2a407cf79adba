using System.Runtime.CompilerServices;
using Name = Corvale.Client.BookScriptCmdPropertyList.EPropertyName;

namespace Corvale.Client;

/// <summary>
/// The values of a property tail by name, in the order the names first came. A chapter holds thousands of tails of one
/// or two values each, so they are kept inline in their list rather than in a table of their own.
/// </summary>
public struct PropertyValues
{
    const int Names = (int)Name.count;
    const int Bits = 3;

    Slots values;

    // The names in the order they came, three bits each, the first lowest.
    int order;

    public int Count { get; private set; }

    /// <exception cref="KeyNotFoundException">The name has no value.</exception>
    public string this[Name name]
    {
        readonly get => TryGetValue(name, out var value) ? value : throw new KeyNotFoundException(name.ToString());
        set
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((int)name, Names);
            if (values[(int)name] is null)
                order |= (int)name << (Bits * Count++);
            values[(int)name] = value ?? "";
        }
    }

    public readonly bool ContainsKey(Name name) => (uint)name < Names && values[(int)name] is not null;

    public readonly bool TryGetValue(Name name, out string value)
    {
        value = (uint)name < Names ? values[(int)name] ?? "" : "";
        return ContainsKey(name);
    }

    public readonly string GetValueOrDefault(Name name, string fallback) => TryGetValue(name, out var value) ? value : fallback;

    public readonly Enumerator GetEnumerator() => new(this);

    /// <summary>The names and their values, in the order the names came.</summary>
    public struct Enumerator(PropertyValues map)
    {
        int next;

        public readonly KeyValuePair<Name, string> Current
        {
            get
            {
                var name = (Name)((map.order >> (Bits * (next - 1))) & ((1 << Bits) - 1));
                return new(name, map.values[(int)name]!);
            }
        }

        public bool MoveNext() => ++next <= map.Count;
    }

    [InlineArray(Names)]
    struct Slots
    {
#pragma warning disable IDE0051, IDE0044 // The inline array's element: reached by index only.
        string? first;
#pragma warning restore IDE0051, IDE0044
    }
}
