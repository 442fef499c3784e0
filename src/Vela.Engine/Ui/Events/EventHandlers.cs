namespace Vela.Engine.Ui;

/// <summary>The pointer came over the object or one of its descendants.</summary>
public interface IOnPointerEnter
{
    void OnPointerEnter(PointerEvent eventData);
}

/// <summary>The pointer is no longer over the object or any of its descendants.</summary>
public interface IOnPointerExit
{
    void OnPointerExit(PointerEvent eventData);
}

/// <summary>The pointer was pressed on the object.</summary>
public interface IOnPointerDown
{
    void OnPointerDown(PointerEvent eventData);
}

/// <summary>The press that this object took has ended, wherever the pointer is now.</summary>
public interface IOnPointerUp
{
    void OnPointerUp(PointerEvent eventData);
}

/// <summary>The pointer was pressed and released on the object.</summary>
public interface IOnPointerClick
{
    void OnPointerClick(PointerEvent eventData);
}

/// <summary>The pointer was pressed on an object that handles drags; it has not moved yet.</summary>
public interface IOnInitializePotentialDrag
{
    void OnInitializePotentialDrag(PointerEvent eventData);
}

/// <summary>The pressed pointer has passed the drag threshold.</summary>
public interface IOnBeginDrag
{
    void OnBeginDrag(PointerEvent eventData);
}

/// <summary>The dragging pointer has moved. Only an object with this handler gets the other drag events.</summary>
public interface IOnDrag
{
    void OnDrag(PointerEvent eventData);
}

/// <summary>The dragging pointer was released.</summary>
public interface IOnEndDrag
{
    void OnEndDrag(PointerEvent eventData);
}

/// <summary>A drag ended over the object.</summary>
public interface IOnDrop
{
    void OnDrop(PointerEvent eventData);
}

/// <summary>The wheel was turned over the object.</summary>
public interface IOnScroll
{
    void OnScroll(PointerEvent eventData);
}

/// <summary>The object became the selected one.</summary>
public interface IOnSelect
{
    void OnSelect(UiEvent eventData);
}

/// <summary>The object is no longer the selected one.</summary>
public interface IOnDeselect
{
    void OnDeselect(UiEvent eventData);
}

/// <summary>Sent to the selected object in every frame.</summary>
public interface IOnUpdateSelected
{
    void OnUpdateSelected(UiEvent eventData);
}

/// <summary>An arrow key was pressed while the object is selected.</summary>
public interface IOnMove
{
    void OnMove(AxisEvent eventData);
}

/// <summary>Enter or the space bar was pressed while the object is selected.</summary>
public interface IOnSubmit
{
    void OnSubmit(UiEvent eventData);
}

/// <summary>Escape was pressed while the object is selected.</summary>
public interface IOnCancel
{
    void OnCancel(UiEvent eventData);
}
