using Palomir.Sandbox.Controls;

namespace Palomir.Sandbox;

/// <summary>The areas that make up the back end. The table is built once and shared by every sandbox of the process.</summary>
internal static class Api
{
    public static Routes Routes { get; } = new(
        StatementApi.Map,
        FaultControls.Map);
}
