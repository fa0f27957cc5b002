namespace Nubrick.Helpers.Extensions;

public static class EnumExtensions
{
    /// <summary>
    /// The value after <paramref name="src"/> in ascending numeric order, wrapping to the first value.
    /// True when it did not wrap; a value that is not declared counts as before the first one.
    /// </summary>
    public static bool Next<T>(this T src, out T next) where T : struct
    {
        if (!typeof(T).IsEnum)
            throw new ArgumentException("Argument " + typeof(T).FullName + " is not an Enum");
        // Sorted by the signed number, which the declaration order need not follow.
        var values = (T[])Enum.GetValues(typeof(T));
        Array.Sort(values);
        var position = Array.IndexOf(values, src) + 1;
        if (position < values.Length)
        {
            next = values[position];
            return true;
        }
        next = values.Length > 0 ? values[0] : default;
        return false;
    }
}
