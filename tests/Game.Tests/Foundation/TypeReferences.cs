/*
 * Walks the metadata and IL of a compiled assembly without loading it for execution. Of opens the
 * file and hands each type definition to one Scan, whose Type method picks the owner and its
 * result set and then visits the type's parts. Tokens go through Entity and signatures through
 * Collect, which drives the shared Collector; both end in Add, which folds a type into its
 * outermost one and drops references to the owner itself. Owner and current set are shared state,
 * so Type has to set them before anything is added.
 */
using System.Collections.Immutable;
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Swarmbreaker.Game.Tests.Foundation;

/// <summary>
/// Which of an assembly's own types each of its types names, read from the compiled file: base type and interfaces,
/// member signatures, attributes, generic constraints, and inside method bodies every type, method and field token
/// and local. A nested type (a closure, an iterator) counts as its outermost declaring type.
/// </summary>
internal static class TypeReferences
{
    /// <summary>
    /// Keyed by the opcode's signed 16-bit value. One-byte opcodes are 0 to 255, while two-byte
    /// ones start with 0xFE and are therefore negative: ceq, 0xFE01, is stored as -511.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    /// <summary>For each outermost type, by full name, the other outermost types of the assembly it names.</summary>
    public static Dictionary<string, HashSet<string>> Of(string assemblyPath)
    {
        // The metadata reader reads from memory owned by the PEReader, so both stay open until the
        // scan is done. The result holds plain strings and outlives them.
        using var stream = File.OpenRead(assemblyPath);
        using var pe = new PEReader(stream);
        var md = pe.GetMetadataReader();
        var scan = new Scan(md, pe);
        // The table lists nested types as rows of their own, so closures and iterators are scanned
        // here too and merge into their outermost type's set.
        foreach (var handle in md.TypeDefinitions) scan.Type(handle);
        return scan.Result;
    }

    /// <summary>The outermost declaring type's full name (namespace and name), or null for the module's own type.</summary>
    private static string? Outermost(MetadataReader md, TypeDefinitionHandle handle)
    {
        var t = md.GetTypeDefinition(handle);
        // Climbs until a type has no declaring type. The name is read only then, because the
        // namespace is normally recorded on the outermost type: for Inner inside N.Outer the
        // result is "N.Outer".
        while (t.GetDeclaringType() is { IsNil: false } outer)
        {
            handle = outer;
            t = md.GetTypeDefinition(handle);
        }
        var ns = md.GetString(t.Namespace);
        var name = md.GetString(t.Name);
        if (name == "<Module>") return null;
        return ns.Length == 0 ? name : ns + "." + name;
    }

    private sealed class Scan(MetadataReader md, PEReader pe)
    {
        /// <summary>
        /// One collector serves the whole scan; Collect empties it before each signature.
        /// </summary>
        private readonly Collector collector = new(md);
        /// <summary>
        /// The set stored in Result under the owner's name, so adding to it changes the result
        /// directly.
        /// </summary>
        private HashSet<string> current = null!;
        private string owner = "";

        public Dictionary<string, HashSet<string>> Result { get; } = new(StringComparer.Ordinal);

        public void Type(TypeDefinitionHandle handle)
        {
            if (Outermost(md, handle) is not { } name) return;
            owner = name;
            // A nested type finds the set its outermost type already has, or creates it if it
            // comes first. A type that names no other still gets an entry, with an empty set.
            if (!Result.TryGetValue(name, out current!)) Result[name] = current = new HashSet<string>(StringComparer.Ordinal);
            var t = md.GetTypeDefinition(handle);
            // Interfaces have no base type and give a nil handle, which Entity ignores.
            Entity(t.BaseType);
            foreach (var i in t.GetInterfaceImplementations()) Entity(md.GetInterfaceImplementation(i).Interface);
            Attributes(t.GetCustomAttributes());
            GenericParameters(t.GetGenericParameters());
            foreach (var f in t.GetFields())
            {
                var field = md.GetFieldDefinition(f);
                Collect(() => field.DecodeSignature(collector, null));
                Attributes(field.GetCustomAttributes());
            }
            foreach (var p in t.GetProperties())
            {
                var property = md.GetPropertyDefinition(p);
                Collect(() => property.DecodeSignature(collector, null));
                Attributes(property.GetCustomAttributes());
            }
            foreach (var e in t.GetEvents()) Entity(md.GetEventDefinition(e).Type);
            foreach (var m in t.GetMethods()) Method(md.GetMethodDefinition(m));
        }

        /// <summary>
        /// Records what the signature, attributes, constraints, locals and instructions of one
        /// method name. The IL is walked instruction by instruction, and the reader must move past
        /// exactly the operand's size each time, or operand bytes would be taken for opcodes.
        /// </summary>
        private void Method(MethodDefinition method)
        {
            Collect(() => method.DecodeSignature(collector, null));
            Attributes(method.GetCustomAttributes());
            GenericParameters(method.GetGenericParameters());
            // Address zero means there is no IL body, as for abstract methods and a delegate's
            // Invoke.
            if (method.RelativeVirtualAddress == 0) return;
            var body = pe.GetMethodBody(method.RelativeVirtualAddress);
            if (!body.LocalSignature.IsNil)
            {
                var locals = md.GetStandaloneSignature(body.LocalSignature);
                Collect(() => locals.DecodeLocalSignature(collector, null));
            }
            var il = body.GetILReader();
            while (il.RemainingBytes > 0)
            {
                short value = il.ReadByte();
                // 0xFE announces a two-byte opcode: 0xFE followed by 0x01 becomes 0xFE01, which
                // wraps to -511 and matches the table's key.
                if (value == 0xFE) value = unchecked((short)(0xFE00 | il.ReadByte()));
                var op = OpCodesByValue[value];
                switch (op.OperandType)
                {
                    case OperandType.InlineNone:
                        break;
                    case OperandType.ShortInlineBrTarget:
                    case OperandType.ShortInlineI:
                    case OperandType.ShortInlineVar:
                        il.Offset += 1;
                        break;
                    case OperandType.InlineVar:
                        il.Offset += 2;
                        break;
                    case OperandType.InlineI8:
                    case OperandType.InlineR:
                        il.Offset += 8;
                        break;
                    // The operand is a count followed by that many 4-byte targets: for 3 cases, 4
                    // bytes are read and 12 skipped.
                    case OperandType.InlineSwitch:
                        int cases = il.ReadInt32();
                        il.Offset += 4 * cases;
                        break;
                    case OperandType.InlineField:
                    case OperandType.InlineMethod:
                    case OperandType.InlineTok:
                    case OperandType.InlineType:
                        Entity(MetadataTokens.EntityHandle(il.ReadInt32()));
                        break;
                    // Used by calli, which carries a bare signature instead of naming a method.
                    case OperandType.InlineSig:
                        var sig = md.GetStandaloneSignature((StandaloneSignatureHandle)MetadataTokens.EntityHandle(il.ReadInt32()));
                        Collect(() => sig.DecodeMethodSignature(collector, null));
                        break;
                    // The remaining operands take 4 bytes: long branch targets, 32-bit integers,
                    // 32-bit floats and string tokens. None of them names a type.
                    default:
                        il.Offset += 4;
                        break;
                }
            }
        }

        /// <summary>
        /// Resolves a token to the assembly's own types behind it. Kinds without a case, such as a
        /// reference to another assembly's type, add nothing.
        /// </summary>
        private void Entity(EntityHandle handle)
        {
            if (handle.IsNil) return;
            switch (handle.Kind)
            {
                case HandleKind.TypeDefinition:
                    Add((TypeDefinitionHandle)handle);
                    break;
                case HandleKind.TypeSpecification:
                    var spec = md.GetTypeSpecification((TypeSpecificationHandle)handle);
                    Collect(() => spec.DecodeSignature(collector, null));
                    break;
                // Counts the declaring type alone; the called method's signature is not decoded
                // here.
                case HandleKind.MethodDefinition:
                    Add(md.GetMethodDefinition((MethodDefinitionHandle)handle).GetDeclaringType());
                    break;
                case HandleKind.FieldDefinition:
                    Add(md.GetFieldDefinition((FieldDefinitionHandle)handle).GetDeclaringType());
                    break;
                // Members of generic instances arrive this way. For a call to Add on a List of
                // Foo, the parent is a type specification, and decoding it finds Foo.
                case HandleKind.MemberReference:
                    var member = md.GetMemberReference((MemberReferenceHandle)handle);
                    Entity(member.Parent);
                    // Methods and fields share this table but have different signature formats, so
                    // the kind must choose the decoder.
                    if (member.GetKind() == MemberReferenceKind.Method) Collect(() => member.DecodeMethodSignature(collector, null));
                    else Collect(() => member.DecodeFieldSignature(collector, null));
                    break;
                // A generic method call with its type arguments: the method is resolved first,
                // then the arguments are decoded.
                case HandleKind.MethodSpecification:
                    var generic = md.GetMethodSpecification((MethodSpecificationHandle)handle);
                    Entity(generic.Method);
                    Collect(() => generic.DecodeSignature(collector, null));
                    break;
            }
        }

        /// <summary>
        /// An attribute is counted through the type that declares its constructor.
        /// </summary>
        private void Attributes(CustomAttributeHandleCollection attributes)
        {
            foreach (var a in attributes) Entity(md.GetCustomAttribute(a).Constructor);
        }

        private void GenericParameters(GenericParameterHandleCollection parameters)
        {
            foreach (var p in parameters)
            {
                foreach (var c in md.GetGenericParameter(p).GetConstraints()) Entity(md.GetGenericParameterConstraint(c).Type);
            }
        }

        /// <summary>
        /// Runs one decode and adds the types it met. Calls must not be nested, because the inner
        /// one would clear what the outer had found; that is why Entity finishes with a parent
        /// before it decodes the member's signature.
        /// </summary>
        private void Collect(Action decode)
        {
            collector.Found.Clear();
            decode();
            foreach (var t in collector.Found.ToList()) Add(t);
        }

        private void Add(TypeDefinitionHandle handle)
        {
            // Comparing outermost names drops references to the type itself and between types
            // nested in it.
            if (Outermost(md, handle) is { } name && name != owner) current.Add(name);
        }
    }

    /// <summary>Decodes signatures only to note the assembly's own types they name.</summary>
    private sealed class Collector(MetadataReader md) : ISignatureTypeProvider<int, object?>
    {
        public readonly List<TypeDefinitionHandle> Found = new();

        public int GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind)
        {
            Found.Add(handle);
            return 0;
        }

        /// <summary>
        /// Decodes with this same provider, so the types inside the specification land in the same
        /// Found list.
        /// </summary>
        public int GetTypeFromSpecification(MetadataReader reader, object? genericContext, TypeSpecificationHandle handle, byte rawTypeKind) =>
            md.GetTypeSpecification(handle).DecodeSignature(this, genericContext);

        /// <summary>
        /// Types of other assemblies are not recorded.
        /// </summary>
        public int GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind) => 0;

        public int GetArrayType(int elementType, ArrayShape shape) => 0;

        public int GetByReferenceType(int elementType) => 0;

        public int GetFunctionPointerType(MethodSignature<int> signature) => 0;

        public int GetGenericInstantiation(int genericType, ImmutableArray<int> typeArguments) => 0;

        public int GetGenericMethodParameter(object? genericContext, int index) => 0;

        public int GetGenericTypeParameter(object? genericContext, int index) => 0;

        public int GetModifiedType(int modifier, int unmodifiedType, bool isRequired) => 0;

        public int GetPinnedType(int elementType) => 0;

        public int GetPointerType(int elementType) => 0;

        public int GetPrimitiveType(PrimitiveTypeCode typeCode) => 0;

        public int GetSZArrayType(int elementType) => 0;
    }
}
