/*
 * Walks the Mono.Cecil definition of a type and lists the types it refers to, each with a short
 * text saying where, so a failed test can point at the member. Of goes through the declarations
 * and then the method bodies, with AddSignature covering return and parameter types. Both hand
 * their references to Expand, which takes composed types apart until only named types reach the
 * shared list. A type used twice is listed twice, and nested types are not entered, so the caller
 * removes duplicates and passes nested types in itself.
 */
using Mono.Cecil;
using Mono.Cecil.Cil;

namespace Tolvane.Game.Tests.Structure;

/// <summary>
/// Every type a type names: its base and interfaces, the types of its fields, properties and events,
/// its methods' signatures, locals and caught exceptions, and every type, method and field its method
/// bodies refer to (with the signatures of those members), generic arguments included.
/// </summary>
internal static class TypeUses
{
    public static IEnumerable<(TypeReference Used, string Where)> Of(TypeDefinition type)
    {
        var uses = new List<(TypeReference, string)>();
        // Accepts null because an interface has no base type and a finally handler has no catch
        // type; Expand drops those.
        void Add(TypeReference? used, string where) => Expand(used, where, uses);

        Add(type.BaseType, "base type");
        foreach (var i in type.Interfaces) Add(i.InterfaceType, "interface");
        foreach (var a in type.CustomAttributes) Add(a.AttributeType, "attribute");
        foreach (var f in type.Fields) Add(f.FieldType, "field " + f.Name);
        foreach (var p in type.Properties) Add(p.PropertyType, "property " + p.Name);
        foreach (var e in type.Events) Add(e.EventType, "event " + e.Name);
        foreach (var m in type.Methods)
        {
            string where = "method " + m.Name;
            AddSignature(m, where, Add);
            foreach (var g in m.GenericParameters)
                foreach (var c in g.Constraints) Add(c.ConstraintType, where);
            // Abstract and interface methods have no body to read, but their signatures have
            // already been added above.
            if (!m.HasBody) continue;
            foreach (var v in m.Body.Variables) Add(v.VariableType, where + " (local)");
            foreach (var h in m.Body.ExceptionHandlers) Add(h.CatchType, where + " (catch)");
            foreach (var instruction in m.Body.Instructions)
            {
                // The operand's type tells what an instruction refers to. Operands such as
                // numbers, strings and branch targets match no case and are passed over.
                switch (instruction.Operand)
                {
                    case TypeReference t:
                        Add(t, where);
                        break;
                    case MethodReference called:
                        Add(called.DeclaringType, where + " calls " + called.Name);
                        AddSignature(called, where + " calls " + called.Name, Add);
                        // When a generic method returns its own type parameter, the signature
                        // holds only that parameter, which Expand drops. For
                        // GetComponent<Image>(), Image is therefore found here, among the generic
                        // arguments.
                        if (called is GenericInstanceMethod generic)
                            foreach (var arg in generic.GenericArguments) Add(arg, where + " calls " + called.Name);
                        break;
                    case FieldReference field:
                        Add(field.DeclaringType, where + " uses " + field.Name);
                        Add(field.FieldType, where + " uses " + field.Name);
                        break;
                }
            }
        }
        return uses;
    }

    private static void AddSignature(MethodReference method, string where, Action<TypeReference?, string> add)
    {
        add(method.ReturnType, where);
        foreach (var p in method.Parameters) add(p.ParameterType, where);
    }

    // Breaks a type down into the named types it is made of: List<UIText[]> names List and UIText.
    private static void Expand(TypeReference? type, string where, List<(TypeReference, string)> uses)
    {
        // The order matters: generic instances, modified types and function pointers are
        // TypeSpecifications too, so the general case must come after them or it would lose their
        // arguments, modifiers and signatures.
        switch (type)
        {
            case null:
            case GenericParameter:
                return;
            case GenericInstanceType generic:
                Expand(generic.ElementType, where, uses);
                foreach (var arg in generic.GenericArguments) Expand(arg, where, uses);
                return;
            case IModifierType modified:
                // An init accessor, for instance, returns void modified by IsExternalInit, which
                // adds both IsExternalInit and Void.
                Expand(modified.ModifierType, where, uses);
                Expand(((TypeSpecification)type).ElementType, where, uses);
                return;
            case FunctionPointerType pointer:
                Expand(pointer.ReturnType, where, uses);
                foreach (var p in pointer.Parameters) Expand(p.ParameterType, where, uses);
                return;
            case TypeSpecification composed:
                // Arrays, by-ref types and pointers lose one layer per call, so Button[][] takes
                // two rounds to reach Button.
                Expand(composed.ElementType, where, uses);
                return;
            default:
                uses.Add((type, where));
                return;
        }
    }
}
