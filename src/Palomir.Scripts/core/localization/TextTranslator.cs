/*
 * Remembers the untranslated text with its arguments, and rewrites the label from them when either
 * is set or the language changes while the component is enabled.
 */
namespace Palomir.Scripts.Core;

/// <summary>Keeps a label's literal text translated by <see cref="Language"/>.</summary>
public sealed class TextTranslator(Label label) : Component
{
    private string? _originText;
    private object?[] _arguments = [];

    public Label Label => label;

    public void SetText(string? text, params object?[] args)
    {
        _originText = text ?? "";
        SetArguments(args);
    }

    public void SetArguments(params object?[] args)
    {
        _arguments = args;
        Translate();
    }

    protected override void OnCreated() => Translate();

    protected override void OnEnable() => Language.ChangeLanguageEvent += Translate;

    protected override void OnDisable() => Language.ChangeLanguageEvent -= Translate;

    /// <summary>
    /// The label's own text becomes the key only once; reading it again later would look up a
    /// translation.
    /// </summary>
    private void Translate() => label.Text = Language.Translate(_originText ??= label.Text, _arguments);
}
