/*
 * Fills the engine's InputState from MonoGame whenever Poll is called. Keyboard, mouse and
 * controllers are read as they stand at that moment, while typed characters arrive through the
 * window's TextInput event and wait in m_Typed for the next Poll. Keys and buttons are only added
 * here, so one released since the last poll stays in the state unless the state is emptied
 * beforehand.
 */
using System.Text;
using Blastgrid.Engine.Input;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using EngineGamePad = Blastgrid.Engine.Input.GamePadState;
using Keys = Microsoft.Xna.Framework.Input.Keys;
using Vector2 = System.Numerics.Vector2;
using XnaGamePad = Microsoft.Xna.Framework.Input.GamePad;

namespace Blastgrid.Engine.MonoGame.Input;

/// <summary>Keyboard, mouse, up to four controllers and typed text from the MonoGame window.</summary>
public sealed class MonoGameInputSource : IInputSource
{
    private const float kWheelNotch = 120;

    private readonly Game m_Game;
    private readonly StringBuilder m_Typed = new();
    /// <summary>
    /// Reused for each poll to avoid allocating; its length also caps how many held keys are read.
    /// </summary>
    private readonly Keys[] m_Pressed = new Keys[64];
    /// <summary>
    /// The wheel total at the last mouse poll; null means there is nothing to compare with, so the
    /// next poll reports no scrolling.
    /// </summary>
    private int? m_LastWheel;

    public MonoGameInputSource(Game game)
    {
        m_Game = game;
        game.Window.TextInput += OnTextInput;
    }

    public void Poll(InputState state)
    {
        PollKeyboard(state);
        if (m_Game.IsActive)
        {
            PollMouse(state);
        }
        else
        {
            // Forgotten while the window is inactive, so that wheel movement made meanwhile does
            // not arrive as one jump on return.
            m_LastWheel = null;
        }
        for (var i = 0; i < InputState.MaxGamePads; i++)
        {
            PollGamePad(i, state.GamePads[i]);
        }
        state.TypedText.Append(m_Typed);
        // Emptied once handed over, so each character is delivered by one poll only.
        m_Typed.Clear();
    }

    private void PollKeyboard(InputState state)
    {
        var keyboard = Keyboard.GetState();
        var count = Math.Min(keyboard.GetPressedKeyCount(), m_Pressed.Length);
        if (count == 0)
        {
            return;
        }
        keyboard.GetPressedKeys(m_Pressed);
        // Only the first count entries are this poll's keys; the rest of the reused buffer is not
        // read.
        for (var i = 0; i < count; i++)
        {
            // Keys the engine has no name for are dropped.
            if (KeyMap.ToEngine(m_Pressed[i]) is var key and not Key.None)
            {
                state.Keys.Add(key);
            }
        }
    }

    private void PollMouse(InputState state)
    {
        var mouse = Mouse.GetState(m_Game.Window);
        state.MousePosition = new Vector2(mouse.X, mouse.Y);
        if (mouse.LeftButton == ButtonState.Pressed)
        {
            state.MouseButtons.Add(MouseButton.Left);
        }
        if (mouse.RightButton == ButtonState.Pressed)
        {
            state.MouseButtons.Add(MouseButton.Right);
        }
        if (mouse.MiddleButton == ButtonState.Pressed)
        {
            state.MouseButtons.Add(MouseButton.Middle);
        }
        if (m_LastWheel is { } last)
        {
            // MonoGame reports a running total, so the scroll is a difference: from 240 to 480 is
            // 2 notches.
            state.ScrollDelta = (mouse.ScrollWheelValue - last) / kWheelNotch;
        }
        m_LastWheel = mouse.ScrollWheelValue;
    }

    private static void PollGamePad(int index, EngineGamePad pad)
    {
        var capabilities = XnaGamePad.GetCapabilities(index);
        if (!capabilities.IsConnected)
        {
            return;
        }
        var state = XnaGamePad.GetState(index);
        // Capabilities and state are read separately, and a controller can be unplugged between
        // the two; either check failing leaves the pad as it was.
        if (!state.IsConnected)
        {
            return;
        }
        pad.Connected = true;
        // A controller without a name gets an empty one, so the engine does not see null.
        pad.Name = capabilities.DisplayName ?? "";
        var buttons = state.Buttons;
        var dpad = state.DPad;
        Add(pad, GamePadButton.A, buttons.A);
        Add(pad, GamePadButton.B, buttons.B);
        Add(pad, GamePadButton.X, buttons.X);
        Add(pad, GamePadButton.Y, buttons.Y);
        Add(pad, GamePadButton.Back, buttons.Back);
        Add(pad, GamePadButton.Start, buttons.Start);
        Add(pad, GamePadButton.BigButton, buttons.BigButton);
        Add(pad, GamePadButton.LeftShoulder, buttons.LeftShoulder);
        Add(pad, GamePadButton.RightShoulder, buttons.RightShoulder);
        Add(pad, GamePadButton.LeftStick, buttons.LeftStick);
        Add(pad, GamePadButton.RightStick, buttons.RightStick);
        Add(pad, GamePadButton.DPadUp, dpad.Up);
        Add(pad, GamePadButton.DPadDown, dpad.Down);
        Add(pad, GamePadButton.DPadLeft, dpad.Left);
        Add(pad, GamePadButton.DPadRight, dpad.Right);
        // Stick Y is positive up, as MonoGame reports it.
        pad.Axes[(int)GamePadAxis.LeftStickX] = state.ThumbSticks.Left.X;
        pad.Axes[(int)GamePadAxis.LeftStickY] = state.ThumbSticks.Left.Y;
        pad.Axes[(int)GamePadAxis.RightStickX] = state.ThumbSticks.Right.X;
        pad.Axes[(int)GamePadAxis.RightStickY] = state.ThumbSticks.Right.Y;
        pad.Axes[(int)GamePadAxis.LeftTrigger] = state.Triggers.Left;
        pad.Axes[(int)GamePadAxis.RightTrigger] = state.Triggers.Right;
    }

    private static void Add(EngineGamePad pad, GamePadButton button, ButtonState state)
    {
        if (state == ButtonState.Pressed)
        {
            pad.Buttons.Add(button);
        }
    }

    private void OnTextInput(object? sender, TextInputEventArgs e)
    {
        // Backspace is kept as '\b' in the text, in order with the characters around it. Other
        // control characters, such as the '\r' of Enter, are dropped.
        if (e.Key == Keys.Back || e.Character == '\b')
        {
            m_Typed.Append('\b');
        }
        else if (!char.IsControl(e.Character))
        {
            m_Typed.Append(e.Character);
        }
    }
}
