namespace Engine.UI;

/// <summary>A component that places or sizes rectangles; the layout pass calls the horizontal step before the vertical one.</summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();

    void SetLayoutVertical();
}
