using DongXanh.Engine.Storage;
using DongXanh.TestSupport;

namespace DongXanh.Engine.Tests.Storage;

public sealed class MemoryStoreContractTests : PreferenceStoreContract
{
    protected override IPreferenceStore Open() => new MemoryPreferenceStore();

    // Nothing outlives the process: the next launch is the same map.
    protected override IPreferenceStore Reopen(IPreferenceStore store) => store;
}
