namespace Glimmora.Platform.UI;

/// <summary>What a piece of parsed label text is.</summary>
public enum TextRunKind
{
    Text,
    Sprite,
    LineBreak,
}
