namespace Glimmora.Platform.UI;

/// <summary>The dragged pointer moved; called once per frame with movement.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
