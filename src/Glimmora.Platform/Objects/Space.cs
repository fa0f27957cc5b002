namespace Glimmora.Platform.Objects;

/// <summary>Where something placed relative to a node lives: in the world where it was put, or under the node, following it.</summary>
public enum Space
{
    World = 0,
    Self = 1,
}
