using Blastgrid.Engine.Input;

namespace Blastgrid.Match;

/// <summary>
/// The controllers a local match can seat players on. On the desktop the keyboard's two halves seat players 1 and 2
/// (WASD and the arrows), and game controller k seats player k, so players 3 and 4 need their controllers.
/// </summary>
public static class JoystickController
{
    private const int kKeyboardSeats = 2;

    public static string[] GetConnectedControllers(InputSystem input) => input.GetJoystickNames().Where(n => n.Length > 0).ToArray();

    /// <summary>Players 1 to 4 who have something to play with.</summary>
    public static int SeatedPlayers(InputSystem input)
    {
        var names = input.GetJoystickNames();
        var seats = 0;
        for (var k = 0; k < names.Length; k++)
        {
            if (k < kKeyboardSeats || names[k].Length > 0)
            {
                seats++;
            }
        }
        return seats;
    }

    /// <summary>A basic remote (a touch surface and few buttons) on controller <paramref name="index"/>.</summary>
    public static bool IsSiriRemote(InputSystem input, int index) =>
        GetConnectedControllers(input).Any(name => name.Contains($"joystick {index} ", StringComparison.Ordinal)
            && name.Contains("[basic,wireless]", StringComparison.Ordinal));
}
