/*
 * Answers questions about the device from the running machine, and turns analytics events,
 * notifications and opened links into journal entries. Each of the three kinds has its own
 * journal, so their entries never mix in one file.
 */
using System.Runtime.InteropServices;

namespace Nebrix.Services;

/// <summary>This machine in a phone's place. What a phone would send away or show later is only written down.</summary>
internal sealed class LocalDevice(World world) : IDevice, IAnalytics, INotifications, ILinks
{
    private readonly ServiceJournal analytics = new(world, "analytics");
    private readonly ServiceJournal notifications = new(world, "notifications");
    private readonly ServiceJournal links = new(world, "links");

    public string Model => RuntimeInformation.OSArchitecture.ToString();
    public string System => RuntimeInformation.OSDescription;
    /// <summary>
    /// Shifting right by 20 bits divides by 1,048,576, so 8,589,934,592 bytes become 8192.
    /// </summary>
    public int MemoryMegabytes => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);

    public void Send(string eventName, IReadOnlyDictionary<string, object> parameters) =>
        analytics.Add(new Dictionary<string, object> { ["event"] = eventName, ["parameters"] = parameters });

    public void Schedule(LocalNotification notification) => notifications.Add(notification);

    public void Open(string url) => links.Add(url);
}
