using System.Text.Json;

namespace Palomir.Scripts.Model.Gamification;

/// <summary>One item of a gamification frame.</summary>
internal sealed record SocketItem<TBody>(TBody? Body) where TBody : class
{
    /// <summary>Null when the item has no body, or one of another shape.</summary>
    public static TBody? ReadBody(string item)
    {
        try
        {
            return Json.Read<SocketItem<TBody>>(item)?.Body;
        }
        catch (JsonException e)
        {
            Printer.Error(LogLayer.Gamification, "Unreadable socket item: {0}", e.Message);
            return null;
        }
    }
}
