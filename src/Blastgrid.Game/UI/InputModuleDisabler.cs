using Blastgrid.Engine;

namespace Blastgrid.UI;

/// <summary>Removes a component that a scene must not run, such as a second input module.</summary>
public sealed class InputModuleDisabler : Component
{
    public Component? inputModule;

    protected override void Awake()
    {
        if (inputModule is not null)
        {
            inputModule.GameObject.DestroyComponent(inputModule);
        }
    }
}
