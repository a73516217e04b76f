using System.Reflection;
using Wordquake.Platform.Storage;
using Xunit.Sdk;

namespace Wordquake.Platform.Tests.Storage;

/// <summary>
/// One row of the table of odd data folders: the case's name, what the store must open as, the best it must
/// read, and a phrase its notice must hold (null: no notice). A row that needs a read-only file or folder, or
/// Linux's file types, is skipped with the reason where this machine cannot give them.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
internal sealed class StoreCaseAttribute(string name, SettingsPersistence persistence, float best, string? notice) : DataAttribute
{
    private bool _readOnly;
    private bool _linux;

    /// <summary>The case makes a file or a folder read-only.</summary>
    public bool ReadOnly
    {
        get => _readOnly;
        set
        {
            _readOnly = value;
            Skip ??= value ? WriteProtection.Unavailable : null;
        }
    }

    /// <summary>The case needs a FIFO or a device, which only Linux's file-type check refuses.</summary>
    public bool Linux
    {
        get => _linux;
        set
        {
            _linux = value;
            Skip ??= value && !OperatingSystem.IsLinux() ? "FIFOs and devices are told apart on Linux only" : null;
        }
    }

    public override IEnumerable<object?[]> GetData(MethodInfo testMethod) => [[name, persistence, best, notice]];
}
