namespace Glimmora.Platform.UI;

/// <summary>The press that began here was released, wherever the pointer is now.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
