namespace UI.Common;

/// <summary>The in-run UI hub; here only its tutorial events.</summary>
public static class DynamicUI
{
    public static class Tutor
    {
        /// <summary>Raised by the tutorial guide when the floor text is to appear.</summary>
        public static event Action? OnShowText1;

        public static void ShowText1() => OnShowText1?.Invoke();
    }
}
