/*
 * Routes a UI event to the components that implement the matching handler interface. A caller
 * passes one of the delegate fields with the event data, and the delegate's type fixes both the
 * interface searched for and the data it takes. Delivery either targets one object directly or
 * first climbs the transform parents to the nearest object with an enabled handler. No state is
 * kept between calls, and the event's used flag is not consulted here.
 */
namespace Blastgrid.Engine.UI;

/// <summary>Delivers events to handler components. The calls are cached delegates, so delivering allocates nothing.</summary>
internal static class UiEvents
{
    public static readonly Action<IPointerEnterHandler, PointerEventData> PointerEnter = static (h, d) => h.OnPointerEnter(d);
    public static readonly Action<IPointerExitHandler, PointerEventData> PointerExit = static (h, d) => h.OnPointerExit(d);
    public static readonly Action<IPointerDownHandler, PointerEventData> PointerDown = static (h, d) => h.OnPointerDown(d);
    public static readonly Action<IPointerUpHandler, PointerEventData> PointerUp = static (h, d) => h.OnPointerUp(d);
    public static readonly Action<IPointerClickHandler, PointerEventData> PointerClick = static (h, d) => h.OnPointerClick(d);
    public static readonly Action<IBeginDragHandler, PointerEventData> BeginDrag = static (h, d) => h.OnBeginDrag(d);
    public static readonly Action<IDragHandler, PointerEventData> Drag = static (h, d) => h.OnDrag(d);
    public static readonly Action<IEndDragHandler, PointerEventData> EndDrag = static (h, d) => h.OnEndDrag(d);
    public static readonly Action<IScrollHandler, PointerEventData> Scroll = static (h, d) => h.OnScroll(d);
    public static readonly Action<ISelectHandler, UiEventData> Select = static (h, d) => h.OnSelect(d);
    public static readonly Action<IDeselectHandler, UiEventData> Deselect = static (h, d) => h.OnDeselect(d);
    public static readonly Action<IUpdateSelectedHandler, UiEventData> UpdateSelected = static (h, d) => h.OnUpdateSelected(d);
    public static readonly Action<IMoveHandler, AxisEventData> Move = static (h, d) => h.OnMove(d);
    public static readonly Action<ISubmitHandler, UiEventData> Submit = static (h, d) => h.OnSubmit(d);
    public static readonly Action<ICancelHandler, UiEventData> Cancel = static (h, d) => h.OnCancel(d);

    /// <summary>Calls every enabled handler on the object; false when it has none.</summary>
    public static bool Execute<THandler, TData>(GameObject? target, TData data, Action<THandler, TData> call)
        where THandler : class
    {
        if (target is null || !target.ActiveInHierarchy)
        {
            return false;
        }
        // Records that a handler was called, not that it acted: a Toggle given a right click
        // ignores it, yet the result is still true.
        var handled = false;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            // Enabled state is tested just before each call, so a handler that disables a later
            // component on the same object keeps the event from it.
            if (component is THandler handler && component.IsActiveAndEnabled)
            {
                call(handler, data);
                handled = true;
            }
        }
        return handled;
    }

    /// <summary>The nearest object at or above <paramref name="start"/> with an enabled handler.</summary>
    public static GameObject? FindHandler<THandler>(GameObject? start) where THandler : class
    {
        // The climb begins at the object itself, and a null start skips the loop and gives null.
        // From a label without a click handler, placed under an enabled Toggle, one step up yields
        // the Toggle's object.
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is THandler && components[i].IsActiveAndEnabled)
                {
                    return t.GameObject;
                }
            }
        }
        return null;
    }

    /// <summary>Delivers to the nearest handler at or above <paramref name="start"/> and returns its object.</summary>
    public static GameObject? ExecuteHierarchy<THandler, TData>(GameObject? start, TData data, Action<THandler, TData> call)
        where THandler : class
    {
        // Only the nearest object receives the event; ancestors above it are not called even if
        // they have handlers. With no handler found, target is null, Execute does nothing and the
        // caller gets null.
        var target = FindHandler<THandler>(start);
        Execute(target, data, call);
        return target;
    }
}
