namespace Orrery.App.Controls.Birth;

/// What is wrong with each entry of a birth form, in the form's words; null where the entry is good.
internal readonly record struct BirthFaults(string? Date, string? Hour, string? Minute, string? Place, string? Name = null)
{
    public bool Any => Date is not null || Hour is not null || Minute is not null || Place is not null || Name is not null;
}
