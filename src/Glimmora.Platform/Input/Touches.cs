namespace Glimmora.Platform.Input;

/// <summary>
/// The touches of this frame. The mouse stands in for one finger (id 0): it is counted from the frame of the
/// press to the frame of the release inclusive.
/// </summary>
public static class Touches
{
    private static Touch first;

    public static int Count { get; private set; }

    public static Touch GetTouch(int index) =>
        (uint)index < (uint)Count
            ? first
            : throw new ArgumentOutOfRangeException(nameof(index), index, $"There are {Count} touches this frame.");

    internal static void Set(Touch touch)
    {
        first = touch;
        Count = 1;
    }

    internal static void Clear()
    {
        first = default;
        Count = 0;
    }
}
