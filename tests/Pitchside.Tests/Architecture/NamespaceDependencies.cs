/*
 * Loads an assembly with Mono.Cecil and turns the type references in it into NamespaceUse records.
 * Read goes through the types and gives each one under the root a Collector, which adds to one
 * shared list. Inside a Collector, Visit sets the current member and the helpers pass type
 * references down to Use, which unwraps them, drops those outside the root or in the same
 * namespace, and records the rest. Declared separately lists the namespaces that exist. The
 * results hold strings alone, so they stay usable after the module is disposed.
 */
using Mono.Cecil;
using Mono.Cecil.Cil;

namespace Pitchside.Tests.Architecture;

/// <summary>One use of a type of another namespace: where it happens and what it reaches.</summary>
public sealed record NamespaceUse(string From, string To, string Type, string Member, string Target)
{
    public override string ToString() => $"{Type}.{Member} uses {Target}";
}

/// <summary>
/// Reads which namespaces of an assembly use which, from the compiled code: signatures, base types,
/// fields, attributes and method bodies. Usings do not count, because code in a child namespace sees
/// its parents without one.
/// </summary>
public static class NamespaceDependencies
{
    public static IReadOnlyList<NamespaceUse> Read(string assemblyPath, string rootNamespace)
    {
        using var module = ModuleDefinition.ReadModule(assemblyPath);
        var uses = new List<NamespaceUse>();
        // GetTypes also returns nested types, among them the classes made for lambdas and
        // iterators. That is why Visit does not go into nested types itself.
        foreach (var type in module.GetTypes())
        {
            var from = NamespaceOf(type);
            if (!InRoot(from, rootNamespace)) continue;
            new Collector(uses, rootNamespace, from, type).Visit(type);
        }
        return uses;
    }

    /// <summary>The namespaces the assembly declares under the root.</summary>
    public static IReadOnlySet<string> Declared(string assemblyPath, string rootNamespace)
    {
        using var module = ModuleDefinition.ReadModule(assemblyPath);
        // Types holds the top-level types alone, which is enough here because a nested type shares
        // the namespace of its outer one.
        return module.Types.Select(t => t.Namespace).Where(ns => InRoot(ns, rootNamespace)).ToHashSet(StringComparer.Ordinal);
    }

    /// <summary>
    /// The added dot keeps a longer name out: with root "A.B", "A.B.C" belongs to it and "A.Bc"
    /// does not.
    /// </summary>
    private static bool InRoot(string ns, string root) => ns == root || ns.StartsWith(root + ".", StringComparison.Ordinal);

    /// <summary>
    /// Cecil gives a nested type an empty namespace, so the outermost declaring type is asked
    /// instead.
    /// </summary>
    private static string NamespaceOf(TypeReference type)
    {
        while (type.DeclaringType != null) type = type.DeclaringType;
        return type.Namespace;
    }

    /// <summary>The name a developer finds in the source: the outermost type the compiler did not make up.</summary>
    private static string SourceTypeName(TypeDefinition type)
    {
        while (type.DeclaringType != null && IsGenerated(type.Name)) type = type.DeclaringType;
        // Cecil separates nested types with a slash; the plus sign matches the form reflection
        // uses.
        return type.FullName.Replace('/', '+');
    }

    /// <summary>
    /// The C# compiler starts its made-up names with a character that no name in source code can
    /// start with.
    /// </summary>
    private static bool IsGenerated(string name) => name.StartsWith('<');

    /// <summary>"&lt;Load&gt;b__3_0" was written as part of Load.</summary>
    private static string SourceMemberName(string name)
    {
        if (!IsGenerated(name)) return name;
        var end = name.IndexOf('>');
        // For "<Load>b__3_0" end is 5, and the slice from 1 to 5 gives "Load". For "<>c" end is 1,
        // there is nothing between the brackets, and the name is returned whole.
        return end > 1 ? name[1..end] : name;
    }

    /// <summary>
    /// Gathers the uses of a single type. The namespace and the type name are fixed for its
    /// lifetime; member changes while Visit moves along.
    /// </summary>
    private sealed class Collector(List<NamespaceUse> uses, string root, string from, TypeDefinition owner)
    {
        private readonly string typeName = SourceTypeName(owner);
        /// <summary>
        /// Drops repeats within this type, so a member that calls the same target ten times gives
        /// one record. The source namespace is not part of the key because it is the same
        /// throughout.
        /// </summary>
        private readonly HashSet<(string To, string Member, string Target)> seen = [];
        /// <summary>
        /// Use reads this field for its records, so it must be set before the references of a
        /// member are visited. The starting value stands for the base type, interfaces, constraints
        /// and attributes of the type itself.
        /// </summary>
        private string member = "(declaration)";

        public void Visit(TypeDefinition type)
        {
            // A generated class such as "<Load>d__5" has its declaration credited to Load, the
            // method it was made for.
            if (IsGenerated(type.Name) && type.DeclaringType != null)
                member = SourceMemberName(type.Name);
            // Interfaces have no base type; Use accepts the null.
            Use(type.BaseType);
            foreach (var i in type.Interfaces) Use(i.InterfaceType);
            foreach (var g in type.GenericParameters) Constraints(g);
            Attributes(type);

            foreach (var field in type.Fields)
            {
                // The backing field "<Name>k__BackingField" becomes "Name", the same member as its
                // property, so the two do not give separate records.
                member = SourceMemberName(field.Name);
                Use(field.FieldType);
                Attributes(field);
            }
            foreach (var property in type.Properties)
            {
                member = property.Name;
                Use(property.PropertyType);
                Attributes(property);
            }
            foreach (var ev in type.Events)
            {
                member = ev.Name;
                Use(ev.EventType);
                Attributes(ev);
            }
            foreach (var method in type.Methods)
            {
                member = SourceMemberName(method.Name);
                Method(method);
            }
        }

        private void Method(MethodDefinition method)
        {
            Use(method.ReturnType);
            Attributes(method);
            Attributes(method.MethodReturnType);
            foreach (var g in method.GenericParameters) Constraints(g);
            foreach (var p in method.Parameters)
            {
                Use(p.ParameterType);
                Attributes(p);
            }
            // Explicit interface implementations name the interface method here.
            foreach (var o in method.Overrides) MemberRef(o);
            // Abstract, interface and extern methods have a signature but no instructions.
            if (!method.HasBody) return;
            foreach (var v in method.Body.Variables) Use(v.VariableType);
            // Finally and fault handlers have no catch type, so this can be null too.
            foreach (var h in method.Body.ExceptionHandlers) Use(h.CatchType);
            foreach (var instruction in method.Body.Instructions)
            {
                // Operands that are numbers, strings, variables or branch targets match no case
                // and are passed over. TypeReference has to come before MemberReference, which is
                // its base class. A CallSite is the signature of a call through a function
                // pointer.
                switch (instruction.Operand)
                {
                    case TypeReference t: Use(t); break;
                    case MemberReference m: MemberRef(m); break;
                    case CallSite site:
                        Use(site.ReturnType);
                        foreach (var p in site.Parameters) Use(p.ParameterType);
                        break;
                }
            }
        }

        /// <summary>
        /// Counts the signature as well as the declaring type, so calling a method that returns a
        /// type of a third namespace is a use of that namespace too.
        /// </summary>
        private void MemberRef(MemberReference reference)
        {
            Use(reference.DeclaringType);
            switch (reference)
            {
                case FieldReference f: Use(f.FieldType); break;
                // Must stand before MethodReference, from which it derives. The type arguments are
                // taken here, and the second call handles the declaring type and signature of the
                // open method.
                case GenericInstanceMethod gm:
                    foreach (var a in gm.GenericArguments) Use(a);
                    MemberRef(gm.ElementMethod);
                    break;
                case MethodReference m:
                    Use(m.ReturnType);
                    foreach (var p in m.Parameters) Use(p.ParameterType);
                    break;
            }
        }

        private void Constraints(GenericParameter g)
        {
            foreach (var c in g.Constraints) Use(c.ConstraintType);
            Attributes(g);
        }

        private void Attributes(ICustomAttributeProvider provider)
        {
            if (!provider.HasCustomAttributes) return;
            foreach (var a in provider.CustomAttributes)
            {
                Use(a.AttributeType);
                // Joins positional arguments with named fields and properties, as a type can be
                // mentioned in any of the three places.
                foreach (var arg in a.ConstructorArguments.Concat(a.Fields.Select(f => f.Argument)).Concat(a.Properties.Select(p => p.Argument)))
                {
                    Use(arg.Type);
                    // A typeof argument has System.Type as its type; the type it names is in the
                    // value.
                    if (arg.Value is TypeReference t) Use(t);
                }
            }
        }

        /// <summary>
        /// Takes a reference apart until plain types remain. For a List of Foo arrays, the list
        /// itself falls outside the root, the type argument leads to the array, and the array leads
        /// to Foo, which is recorded.
        /// </summary>
        private void Use(TypeReference? type)
        {
            switch (type)
            {
                case null: return;
                // A type parameter belongs to no namespace of its own; what it demands is
                // collected by Constraints.
                case Mono.Cecil.GenericParameter: return;
                case GenericInstanceType gi:
                    Use(gi.ElementType);
                    foreach (var a in gi.GenericArguments) Use(a);
                    return;
                // Modifiers such as the one on init setters carry a type of their own next to the
                // modified one. This case and the two around it come before TypeSpecification,
                // their common base, which would follow the element type alone.
                case IModifierType mt:
                    Use(mt.ModifierType);
                    Use(((TypeSpecification)type).ElementType);
                    return;
                case FunctionPointerType fp:
                    Use(fp.ReturnType);
                    foreach (var p in fp.Parameters) Use(p.ParameterType);
                    return;
                // Arrays, by-reference types and pointers all lead to their element type.
                case TypeSpecification spec:
                    Use(spec.ElementType);
                    return;
            }
            var to = NamespaceOf(type);
            // Parent and child namespaces count as different here, so a use of "A.B" from "A.B.C"
            // is recorded.
            if (to == from || !InRoot(to, root)) return;
            var target = type.FullName.Replace('/', '+');
            if (seen.Add((to, member, target)))
                uses.Add(new NamespaceUse(from, to, typeName, member, target));
        }
    }
}
