namespace Glimmora.Platform.UI;

/// <summary>A press began on this object or one of its children.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
