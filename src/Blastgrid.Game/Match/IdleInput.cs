using System.Numerics;

namespace Blastgrid.Match;

/// <summary>An input source that wants nothing: the avatar stands where it is.</summary>
public sealed class IdleInput : PlayerController.IInputController
{
    public int GetInputForFire() => 0;

    public Vector3 GetInputMovement() => Vector3.Zero;

    public void Update(bool dead)
    {
    }
}
