namespace Glimmora.Platform.UI;

/// <summary>The press that began here moved past the drag threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
