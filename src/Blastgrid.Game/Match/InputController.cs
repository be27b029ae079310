/*
 * Turns named axes and buttons into a fire code and a movement vector for one avatar.
 * GetInputMovement does more than read: it hands the player's transform to pathFinding for a step
 * of one frame's length. It then stores the resulting direction in previousDirection, which the
 * next call reads while the can't-stop sickness lasts. The constructor takes pathFinding from
 * LevelController.instance, so a level must exist first.
 */
using System.Numerics;
using Blastgrid.Engine.Input;

namespace Blastgrid.Match;

/// <summary>
/// The input source of an avatar played on this device: two axes and two fire buttons by name (a suffix such as
/// "_J2" picks one player's set), with the movement sicknesses applied, moving the avatar through the path finder.
/// </summary>
public sealed class InputController : PlayerController.IInputController
{
    public enum Direction
    {
        None = 0,
        Up = 1,
        Down = 2,
        Left = 3,
        Right = 4,
    }

    public readonly PlayerController player;
    public readonly PathFinding pathFinding;
    public readonly string inputFire1;
    public readonly string inputFire2;
    public readonly string inputHorizontal;
    public readonly string inputVertical;
    public Direction previousDirection = Direction.None;

    private readonly InputSystem m_Input;

    public InputController(PlayerController player, string inputControllerSuffix)
    {
        this.player = player;
        pathFinding = LevelController.instance!.pathFinding;
        m_Input = player.Runtime.Input;
        inputFire1 = "Fire1" + inputControllerSuffix;
        inputFire2 = "Fire2" + inputControllerSuffix;
        inputHorizontal = "Horizontal" + inputControllerSuffix;
        inputVertical = "Vertical" + inputControllerSuffix;
    }

    public int GetInputForFire()
    {
        // Tested first, so the second button wins when both go down in the same frame.
        if (m_Input.GetButtonDown(inputFire2))
        {
            return 2;
        }
        return m_Input.GetButtonDown(inputFire1) ? 1 : 0;
    }

    public Vector3 GetInputMovement()
    {
        var h = m_Input.GetAxis(inputHorizontal);
        var v = m_Input.GetAxis(inputVertical);
        var sickness = player.powerUps.GetSickness();
        if (sickness == PowerUps.SicknessType.SicknessReverse)
        {
            (h, v) = (-h, -v);
        }
        else if (sickness == PowerUps.SicknessType.SicknessCantStop && previousDirection != Direction.None)
        {
            (h, v) = previousDirection switch
            {
                Direction.Up => (0f, 1f),
                Direction.Down => (0f, -1f),
                Direction.Left => (-1f, 0f),
                _ => (1f, 0f),
            };
        }
        var step = player.Time.DeltaSeconds * player.GetMaxVelocity();
        var destroyBombs = player.powerUps.HasWater();
        Vector3 moved;
        // One axis is moved per call, the stronger one; a tie, including no input at all, takes
        // the vertical branch.
        if (Math.Abs(h) > Math.Abs(v))
        {
            moved = pathFinding.TryMoveH(player.Transform, h * step, destroyBombs);
            v = 0;
        }
        else
        {
            moved = pathFinding.TryMoveV(player.Transform, v * step, destroyBombs);
            h = 0;
        }
        // When no movement comes back, the axis values stand in for it, so a blocked avatar still
        // reports which way it is pushed. The result is then a direction, not a distance.
        var result = moved == Vector3.Zero ? new Vector3(h, v, 0) : moved;
        previousDirection = result.X > 0 ? Direction.Right
            : result.X < 0 ? Direction.Left
            : result.Y > 0 ? Direction.Up
            : result.Y < 0 ? Direction.Down
            : Direction.None;
        return new Vector3(result.X, result.Y, 0);
    }

    public void Update(bool dead)
    {
    }
}
