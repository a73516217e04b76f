/*
 * Runs the shared settings-store contract against the in-memory store, one per test instance.
 */
using Wordquake.Platform.Storage;

namespace Wordquake.Platform.Tests.Storage;

public sealed class MemorySettingsStoreTests : SettingsStoreContract
{
    protected override ISettingsStore Store { get; } = new MemorySettingsStore();
}
