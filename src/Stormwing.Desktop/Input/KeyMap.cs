using Raylib_cs;
using Stormwing.Engine.Input;

namespace Stormwing.Desktop.Input;

/// <summary>Every <see cref="Key"/> the game names, and the Raylib key it reads.</summary>
internal static class KeyMap
{
    public static readonly IReadOnlyDictionary<Key, KeyboardKey> Keys = Build();

    /// <summary>The same pairs in an array, for reading every frame: walking the dictionary through its interface boxes an enumerator each time.</summary>
    public static readonly KeyValuePair<Key, KeyboardKey>[] Pairs = [.. Keys];

    private static Dictionary<Key, KeyboardKey> Build()
    {
        var map = new Dictionary<Key, KeyboardKey>();
        for (var k = Key.A; k <= Key.Z; k++) map[k] = KeyboardKey.A + (k - Key.A);
        for (var k = Key.Digit0; k <= Key.Digit9; k++) map[k] = KeyboardKey.Zero + (k - Key.Digit0);
        for (var k = Key.F1; k <= Key.F12; k++) map[k] = KeyboardKey.F1 + (k - Key.F1);
        map[Key.Space] = KeyboardKey.Space;
        map[Key.Escape] = KeyboardKey.Escape;
        map[Key.Enter] = KeyboardKey.Enter;
        map[Key.Tab] = KeyboardKey.Tab;
        map[Key.Backspace] = KeyboardKey.Backspace;
        map[Key.LeftShift] = KeyboardKey.LeftShift;
        map[Key.RightShift] = KeyboardKey.RightShift;
        map[Key.LeftControl] = KeyboardKey.LeftControl;
        map[Key.RightControl] = KeyboardKey.RightControl;
        map[Key.Left] = KeyboardKey.Left;
        map[Key.Right] = KeyboardKey.Right;
        map[Key.Up] = KeyboardKey.Up;
        map[Key.Down] = KeyboardKey.Down;
        return map;
    }
}
