namespace Glimmora.Platform.UI;

/// <summary>A press and its release both landed on this handler.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
