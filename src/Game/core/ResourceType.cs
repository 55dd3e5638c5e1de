namespace Velmora;

public sealed partial class ResourcesSystem
{
    /// <summary>The money types; the number is the index into the saved counts.</summary>
    public enum ResourceType
    {
        Banknotes = 0,
        BanknotesForPreview = 1,
    }
}
