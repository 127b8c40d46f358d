/*
 * Walks a JSON tree lazily, each container before what it holds, so a caller that replaces nodes
 * must first copy the result to a list.
 */
using System.Text.Json.Nodes;

namespace Palomir.Soak;

public static class JsonTree
{
    /// <summary>Every value below this one, nulls aside.</summary>
    public static IEnumerable<JsonNode> Descendants(this JsonNode node)
    {
        var children = node switch
        {
            JsonObject members => members.Select(member => member.Value),
            JsonArray items => items,
            _ => [],
        };
        return children.OfType<JsonNode>().SelectMany(child => child.Descendants().Prepend(child));
    }
}
