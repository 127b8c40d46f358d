namespace Palomir.Scripts.UI;

/// <summary>Marks a screen that shows the live video. Its subclasses do not inherit the mark.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class StreamingScreenAttribute : Attribute
{
    public static bool Marks(BaseView? screen) =>
        screen?.GetType().IsDefined(typeof(StreamingScreenAttribute), inherit: false) == true;
}
