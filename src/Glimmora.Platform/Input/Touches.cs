
namespace Glimmora.Platform.Input;

/// <summary>
/// The touches of this frame. The mouse stands in for one finger (id 0): it is counted from the frame of the
/// press to the frame of the release inclusive.
/// </summary>
public static class Touches
{
    public static int Count => InputState.Current.TouchCount;

    public static Touch GetTouch(int index)
    {
        var state = InputState.Current;
        return (uint)index < (uint)state.TouchCount
            ? state.FirstTouch
            : throw new ArgumentOutOfRangeException(nameof(index), index, $"There are {state.TouchCount} touches this frame.");
    }

    internal static void Set(Touch touch)
    {
        var state = InputState.Current;
        state.FirstTouch = touch;
        state.TouchCount = 1;
    }

    internal static void Clear()
    {
        var state = InputState.Current;
        state.FirstTouch = default;
        state.TouchCount = 0;
    }
}
