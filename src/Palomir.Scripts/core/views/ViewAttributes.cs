namespace Palomir.Scripts.UI;

/// <summary>The view's template is filed in a sub-folder of its manager's folder.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class PrefabFolderAttribute(string folder) : Attribute
{
    public string Folder => folder;
}

/// <summary>The view is built ahead of need, and closing it parks it for the next time instead of destroying it.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class PreSpawnedViewAttribute : Attribute;

/// <summary>A variant of a <see cref="PreSpawnedViewAttribute"/> view that is treated the same way.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class PreSpawnedViewVariantAttribute(string variantName) : Attribute
{
    public string VariantName => variantName;
}

/// <summary>Nothing opens on top of this screen: it is closed first.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class SealedScreenAttribute : Attribute;

/// <summary>While this screen is current, new dialogs wait hidden.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class DialogBlockedAttribute : Attribute;

/// <summary>
/// The field's target must implement <see cref="RequiredType"/>: a note for whoever wires the template, not checked when
/// the app runs.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RequireInterfaceAttribute(Type type) : Attribute
{
    public Type RequiredType => type;
}
