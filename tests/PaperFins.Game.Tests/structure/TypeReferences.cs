/*
 * Finds type uses by walking an assembly's metadata and IL without running it. Read visits each
 * type definition and has Collect pass its signatures, attributes and method bodies on, all adding
 * to one set of names per outermost type. AddBody picks the tokens out of the IL, AddMember
 * resolves a token to its declaring type and signature, and AddType or Provider records the name.
 * Types of other assemblies are passed over. The metadata reader works only while its PEReader is
 * open, so results leave as plain strings.
 */
using System.Collections.Immutable;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace PaperFins.Game.Tests;

/// <summary>
/// Which of an assembly's own types each of its types uses, read from the compiled file: base types,
/// interfaces, fields, signatures, attributes and every type, method and field a method body names.
/// Nested and compiler-made types count as their outermost type.
/// </summary>
internal sealed class TypeReferences
{
    /// <summary>
    /// Maps each opcode to the kind of operand that follows it, which AddBody needs to step through
    /// IL. The cast to ushort turns the negative values of two-byte opcodes into keys such as
    /// 0xFE01.
    /// </summary>
    private static readonly Dictionary<ushort, OperandType> Operands = typeof(OpCodes)
        .GetFields()
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => (ushort)o.Value, o => o.OperandType);

    private readonly MetadataReader reader;

    private TypeReferences(MetadataReader reader) => this.reader = reader;

    /// <summary>Each outermost type's full name with the full names of the assembly's other outermost types it uses.</summary>
    public static Dictionary<string, HashSet<string>> Read(string assemblyPath)
    {
        using var stream = File.OpenRead(assemblyPath);
        using var pe = new PEReader(stream);
        var refs = new TypeReferences(pe.GetMetadataReader());
        var result = new Dictionary<string, HashSet<string>>(StringComparer.Ordinal);
        foreach (var handle in refs.reader.TypeDefinitions)
        {
            var owner = refs.OutermostName(handle);
            // Nested types share their owner's set, so an owner is met once for itself and once
            // for each type inside it.
            if (!result.TryGetValue(owner, out var used))
                result[owner] = used = new HashSet<string>(StringComparer.Ordinal);
            refs.Collect(handle, pe, used);
            // Nested types and their owner name each other freely; that is no use of another type.
            // Removal follows every Collect because each one may add the owner again.
            used.Remove(owner);
        }

        return result;
    }

    /// <summary>The names of the assemblies a compiled assembly references.</summary>
    public static IReadOnlyList<string> AssemblyReferences(string assemblyPath)
    {
        using var stream = File.OpenRead(assemblyPath);
        using var pe = new PEReader(stream);
        var reader = pe.GetMetadataReader();
        // ToList reads the names now, before the PEReader is disposed on return.
        return reader.AssemblyReferences.Select(h => reader.GetString(reader.GetAssemblyReference(h).Name)).ToList();
    }

    /// <summary>
    /// The climb comes before the namespace is read, because metadata gives nested types an empty
    /// namespace. Provider below would thus count as PaperFins.Game.Tests.TypeReferences.
    /// </summary>
    private string OutermostName(TypeDefinitionHandle handle)
    {
        var type = reader.GetTypeDefinition(handle);
        while (type.IsNested)
            type = reader.GetTypeDefinition(type.GetDeclaringType());
        var ns = reader.GetString(type.Namespace);
        var name = reader.GetString(type.Name);
        return ns.Length == 0 ? name : ns + "." + name;
    }

    private void Collect(TypeDefinitionHandle handle, PEReader pe, HashSet<string> used)
    {
        var type = reader.GetTypeDefinition(handle);
        // Decoded values are thrown away throughout this method; the decoding matters because it
        // makes the provider add names to the set.
        var provider = new Provider(this, used);
        // The decoder requires a generic context, but the provider never looks inside it, so any
        // object will do.
        var context = new object();
        // Interfaces have no base type, which arrives as a nil handle that AddType ignores.
        AddType(type.BaseType, provider, used);
        foreach (var i in type.GetInterfaceImplementations())
            AddType(reader.GetInterfaceImplementation(i).Interface, provider, used);
        AddAttributes(type.GetCustomAttributes(), used);
        foreach (var f in type.GetFields())
        {
            var field = reader.GetFieldDefinition(f);
            field.DecodeSignature(provider, context);
            AddAttributes(field.GetCustomAttributes(), used);
        }

        foreach (var p in type.GetProperties())
            reader.GetPropertyDefinition(p).DecodeSignature(provider, context);
        foreach (var m in type.GetMethods())
        {
            var method = reader.GetMethodDefinition(m);
            method.DecodeSignature(provider, context);
            AddAttributes(method.GetCustomAttributes(), used);
            // A zero address means there is no IL body, as for abstract and interface methods, so
            // only the signature counts.
            if (method.RelativeVirtualAddress == 0)
                continue;
            var body = pe.GetMethodBody(method.RelativeVirtualAddress);
            // Local variable types stand in a signature of their own, outside the IL. The handle
            // is nil when the method has no locals.
            if (!body.LocalSignature.IsNil)
                reader.GetStandaloneSignature(body.LocalSignature).DecodeLocalSignature(provider, context);
            AddBody(body.GetILReader(), provider, used);
        }
    }

    private void AddAttributes(CustomAttributeHandleCollection attributes, HashSet<string> used)
    {
        // Metadata stores an attribute as a call to its constructor, so the constructor's
        // declaring type is the attribute type.
        foreach (var a in attributes)
            AddMember(reader.GetCustomAttribute(a).Constructor, new Provider(this, used), used);
    }

    /// <summary>
    /// IL has no separators, so each operand must be skipped by its exact size; one wrong step
    /// would make operand bytes read as opcodes from there on.
    /// </summary>
    private void AddBody(BlobReader il, Provider provider, HashSet<string> used)
    {
        while (il.RemainingBytes > 0)
        {
            ushort code = il.ReadByte();
            // 0xFE announces a two-byte opcode: the bytes FE 01 become 0xFE01, the form used as
            // key in Operands.
            if (code == 0xFE)
                code = (ushort)(0xFE00 | il.ReadByte());
            switch (Operands[code])
            {
                case OperandType.InlineNone:
                    break;
                case OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar:
                    il.Offset += 1;
                    break;
                case OperandType.InlineVar:
                    il.Offset += 2;
                    break;
                case OperandType.InlineI8 or OperandType.InlineR:
                    il.Offset += 8;
                    break;
                case OperandType.InlineSwitch:
                    // A switch holds a count and then that many 4-byte targets. With 3 targets, 4
                    // bytes are read and 12 more skipped.
                    var targets = il.ReadInt32();
                    il.Offset += 4 * targets;
                    break;
                case OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineType or OperandType.InlineTok:
                    // These operands are metadata tokens. One operand kind can hold a type, a
                    // method or a field, so AddMember decides by the kind of handle.
                    AddMember(MetadataTokens.EntityHandle(il.ReadInt32()), provider, used);
                    break;
                default: // branch targets, 32-bit numbers, strings and call-site signatures
                    il.Offset += 4;
                    break;
            }
        }
    }

    private void AddMember(EntityHandle handle, Provider provider, HashSet<string> used)
    {
        var context = new object();
        switch (handle.Kind)
        {
            case HandleKind.TypeDefinition or HandleKind.TypeReference or HandleKind.TypeSpecification:
                AddType(handle, provider, used);
                break;
            case HandleKind.MethodDefinition:
                // Using a method of this assembly counts as using the type that declares it. Its
                // signature is not decoded here, since Collect does that for the declaring type.
                AddType(reader.GetMethodDefinition((MethodDefinitionHandle)handle).GetDeclaringType(), provider, used);
                break;
            case HandleKind.FieldDefinition:
                AddType(reader.GetFieldDefinition((FieldDefinitionHandle)handle).GetDeclaringType(), provider, used);
                break;
            case HandleKind.MemberReference:
                // Stands for a member of another assembly or of a constructed generic type. For a
                // call on List<G_Data> the parent is a type specification, and following it finds
                // G_Data.
                var member = reader.GetMemberReference((MemberReferenceHandle)handle);
                AddMember(member.Parent, provider, used);
                // Method and field signatures have different formats, so the decoder must match
                // the kind.
                if (member.GetKind() == MemberReferenceKind.Method)
                    member.DecodeMethodSignature(provider, context);
                else
                    member.DecodeFieldSignature(provider, context);
                break;
            case HandleKind.MethodSpecification:
                // A call with type arguments, such as Foo<Bar>(), needs both parts: the method
                // leads to its declaring type, and the instantiation's signature holds Bar.
                var instance = reader.GetMethodSpecification((MethodSpecificationHandle)handle);
                AddMember(instance.Method, provider, used);
                instance.DecodeSignature(provider, context);
                break;
        }
    }

    private void AddType(EntityHandle handle, Provider provider, HashSet<string> used)
    {
        if (handle.IsNil)
            return;
        // A type reference matches no case and adds nothing, as it names a type defined elsewhere.
        switch (handle.Kind)
        {
            case HandleKind.TypeDefinition:
                used.Add(OutermostName((TypeDefinitionHandle)handle));
                break;
            case HandleKind.TypeSpecification:
                // A constructed type, such as an array or generic instance, has no name of its
                // own; decoding it reports the definitions it is built from.
                reader.GetTypeSpecification((TypeSpecificationHandle)handle).DecodeSignature(provider, new object());
                break;
        }
    }

    /// <summary>Decodes signatures only to note the assembly's own types in them.</summary>
    private sealed class Provider(TypeReferences owner, HashSet<string> used) : ISignatureTypeProvider<int, object>
    {
        public int GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind)
        {
            // The one place where decoding records anything. The int results throughout this class
            // are fillers that the interface requires.
            used.Add(owner.OutermostName(handle));
            return 0;
        }

        public int GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind) => 0;

        /// <summary>
        /// Has to decode further, or the types inside the specification would go unseen.
        /// </summary>
        public int GetTypeFromSpecification(MetadataReader reader, object genericContext, TypeSpecificationHandle handle, byte rawTypeKind) =>
            reader.GetTypeSpecification(handle).DecodeSignature(this, genericContext);

        public int GetPrimitiveType(PrimitiveTypeCode typeCode) => 0;

        public int GetSZArrayType(int elementType) => 0;

        public int GetArrayType(int elementType, ArrayShape shape) => 0;

        public int GetByReferenceType(int elementType) => 0;

        public int GetPointerType(int elementType) => 0;

        public int GetPinnedType(int elementType) => 0;

        /// <summary>
        /// Nothing to add here: the decoder has already passed the generic type and each argument
        /// through this provider. The same holds for the element types of arrays, pointers and
        /// references.
        /// </summary>
        public int GetGenericInstantiation(int genericType, ImmutableArray<int> typeArguments) => 0;

        public int GetGenericMethodParameter(object genericContext, int index) => 0;

        public int GetGenericTypeParameter(object genericContext, int index) => 0;

        public int GetFunctionPointerType(MethodSignature<int> signature) => 0;

        public int GetModifiedType(int modifier, int unmodifiedType, bool isRequired) => 0;
    }
}
