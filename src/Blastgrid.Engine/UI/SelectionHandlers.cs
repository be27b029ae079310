namespace Blastgrid.Engine.UI;

// The events of the current selection; they go to the components of the selected object.

public interface ISelectHandler
{
    void OnSelect(UiEventData eventData);
}

public interface IDeselectHandler
{
    void OnDeselect(UiEventData eventData);
}

/// <summary>Sent to the selection every frame before navigation; using the event keeps the keys for the handler.</summary>
public interface IUpdateSelectedHandler
{
    void OnUpdateSelected(UiEventData eventData);
}

public interface IMoveHandler
{
    void OnMove(AxisEventData eventData);
}

public interface ISubmitHandler
{
    void OnSubmit(UiEventData eventData);
}

public interface ICancelHandler
{
    void OnCancel(UiEventData eventData);
}
