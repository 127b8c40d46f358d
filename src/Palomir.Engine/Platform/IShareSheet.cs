namespace Palomir.Engine.Platform;

/// <summary>Hands a text to another app of the user's choosing.</summary>
public interface IShareSheet
{
    void Share(string subject, string text);

    void ComposeMail(string subject, string htmlBody, string chooserTitle);
}
