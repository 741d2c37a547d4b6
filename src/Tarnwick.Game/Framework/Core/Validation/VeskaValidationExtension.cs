/*
 * Walks an object by reflection and gathers broken rules into one ValidationResult. VeskaValidate
 * creates the result, and ValidateInternal fills it, calling itself on the value of each member
 * that Ruled lets through; members without a rule are not entered.
 */
using System.Reflection;

namespace Tarnwick.Game;

/// <summary>Checks an object's public members against their rules, and then the members of each checked value.</summary>
public static class VeskaValidationExtension
{
    const BindingFlags PublicMembers = BindingFlags.Public | BindingFlags.Instance;

    public static ValidationResult VeskaValidate(this object? obj)
    {
        var result = new ValidationResult();
        ValidateInternal(obj, result);
        return result;
    }

    static void ValidateInternal(object? obj, ValidationResult result)
    {
        if (obj is null)
        {
            // A null member value lands here too, so a required member that is null yields two
            // errors: its own rule's and this one.
            result.AddError("Object Validation", "Object is null.");
            return;
        }

        var type = obj.GetType();
        foreach (var member in Ruled(type.GetProperties(PublicMembers)).Concat(Ruled(type.GetFields(PublicMembers))))
        {
            var value = member is PropertyInfo property ? property.GetValue(obj) : ((FieldInfo)member).GetValue(obj);
            foreach (var rule in RulesOf(member).Where(rule => !rule.IsValid(value)))
                result.AddError(type.Name, rule.FormatErrorMessage(member.Name));
            ValidateInternal(value, result);
        }
    }

    /// <summary>
    /// Dropping unruled members before values are read also keeps out indexers, such as a string's,
    /// which GetValue cannot read without an index. The token sort gives a steady order.
    /// </summary>
    static IEnumerable<MemberInfo> Ruled(MemberInfo[] members) =>
        members.Where(member => RulesOf(member).Any()).OrderBy(member => member.MetadataToken);

    static IEnumerable<VeskaValidationAttribute> RulesOf(MemberInfo member) =>
        member.GetCustomAttributes<VeskaValidationAttribute>();
}
