using System.Collections.Concurrent;
using System.Reflection;

namespace Stormwing.Engine.Messages;

/// <summary>The message receivers of one component type, by name, found once and shared by every runtime.</summary>
internal sealed class MessageTable(Type type)
{
    private static readonly ConcurrentDictionary<Type, MessageTable> Tables = new();

    // Message names are almost always literals, the same string object every time: the last one asked for is
    // checked by reference, then the others are found by reference too, so a send costs no hashing of the text.
    // Only interned names go there, so names made at run time cannot fill it up.
    private readonly ConcurrentDictionary<string, Entry> byReference = new(ReferenceEqualityComparer.Instance);
    private readonly ConcurrentDictionary<string, Entry> byName = new(StringComparer.Ordinal);
    private Entry? last;

    public static MessageTable Of(Type type) => Tables.GetOrAdd(type, static t => new MessageTable(t));

    public MessageReceiver[] Receivers(string name)
    {
        var recent = last;
        if (recent is not null && ReferenceEquals(recent.Name, name)) return recent.Receivers;
        if (!byReference.TryGetValue(name, out var entry))
        {
            entry = byName.GetOrAdd(name, static (n, table) => new Entry(n, table.Find(n)), this);
            if (ReferenceEquals(string.IsInterned(name), name)) byReference.TryAdd(name, entry);
        }
        // Entries are made once per name and never changed, so handing one over between threads is safe.
        last = entry;
        return entry.Receivers;
    }

    private sealed class Entry(string name, MessageReceiver[] receivers)
    {
        public string Name { get; } = name;
        public MessageReceiver[] Receivers { get; } = receivers;
    }

    private MessageReceiver[] Find(string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        // The type's own list holds an overridden method once, as its most derived override (an override's base
        // definition is the method it overrides, so asking for methods that are their own would miss every override).
        return type.GetMethods(flags)
            .Where(m => m.Name == name && m.GetParameters().Length <= 1 && !m.IsGenericMethodDefinition)
            .Select(m => MessageReceiver.For(type, m))
            .ToArray();
    }
}
