/*
 * CreateItems refills the model's InfoList with title and value pairs, then makes one InfoItem row
 * for each.
 */
using System.Runtime.InteropServices;

namespace Palomir.Scripts.Tools;

/// <summary>Facts about the device, read anew at every showing.</summary>
public sealed class DeviceInfoTab(DebugItemsCreator<InfoItem> creator) : BaseCreatorTab<InfoItem>(creator)
{
    protected override void CreateItems()
    {
        var (facts, size) = (DebugTools.Model.InfoList, Host.Current.Display.Size);
        // The list belongs to the shared model and outlives the tab, so without this each run
        // would add the same facts again.
        facts.Clear();
        // Shifting by 20 turns bytes into whole mebibytes: 8589934592 becomes 8192.
        facts.AddRange(
            new("deviceUniqueIdentifier", Host.Current.DeviceId),
            new("operatingSystem", RuntimeInformation.OSDescription),
            new("deviceType", OperatingSystem.IsAndroid() || OperatingSystem.IsIOS() ? "Handheld" : "Desktop"),
            // The engine draws on the processor, and so has no graphics memory.
            new("graphicsMemorySize", "0"),
            new("systemMemorySize", $"{GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20}"),
            new("screenSize", $"{size.X:0}x{size.Y:0}"));
        foreach (var fact in facts)
            ItemsCreator.Create().Show(fact);
    }
}

public sealed class InfoItem(Box background, Label titleText, Label infoText) : TableItem(background)
{
    public void Show(InfoData fact) => (titleText.Text, infoText.Text) = fact;
}
