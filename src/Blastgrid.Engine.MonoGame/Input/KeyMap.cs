/*
 * Translates keys through an array indexed by MonoGame's key number, built once from the names
 * both enums share; a key with no namesake, or a number outside the array, becomes Key.None.
 */
using Blastgrid.Engine.Input;
using Keys = Microsoft.Xna.Framework.Input.Keys;

namespace Blastgrid.Engine.MonoGame.Input;

/// <summary>MonoGame's keys to the engine's, matched once by name.</summary>
internal static class KeyMap
{
    private static readonly Key[] s_Keys = Build();

    public static Key ToEngine(Keys key) => (int)key >= 0 && (int)key < s_Keys.Length ? s_Keys[(int)key] : Key.None;

    private static Key[] Build()
    {
        var values = Enum.GetValues<Keys>();
        var table = new Key[values.Max(k => (int)k) + 1];
        foreach (var key in values)
        {
            table[(int)key] = Enum.TryParse<Key>(key.ToString(), out var mapped) ? mapped : Key.None;
        }
        return table;
    }
}
