namespace Palomir.Scripts.UI.Components;

/// <summary>Enter in a field below this node goes on to the next field, and in the last one taps the form's button.</summary>
public sealed class SubmitOnEnter(Button button) : Component
{
    protected override void OnCreated()
    {
        foreach (var field in Node.GetAllInChildren<TextField>(includeInactive: true))
        {
            if (field.Node.Get<OwnEnter>() == null)
                field.Submitted += _ => GoOnFrom(field).Forget();
        }
    }

    private async Task GoOnFrom(TextField field)
    {
        // The field ends its edit after reporting Enter, and forms tidy their text at that point.
        await Wait.NextFrame(Lifetime);
        var later = Node.GetAllInChildren<TextField>().SkipWhile(other => other != field).Skip(1);
        if (later.FirstOrDefault(other => other.CanFocus) is { } next)
            next.Focus();
        else if (button.IsActiveAndEnabled)
            Pointer.Bubble<IClickHandler>(button, handler => handler.OnClick(default));
    }
}

/// <summary>Marks a field whose Enter does a job of its own, so that the form neither moves on from it nor is sent.</summary>
public sealed class OwnEnter : Component;
