/*
 * Reads a compiled assembly from disk with System.Reflection.Metadata and reduces it to the names
 * it references and defines, plus edges between types. TypeReferences.Read opens the file and
 * hands it to a Reader, which walks the type definitions and sets _from before it descends into
 * one. Signatures are decoded with the Reader itself as provider, which flattens them to lists of
 * names, while handles and IL tokens are resolved by AddMember and AddType. Both routes end in
 * Add, which records an edge from the current _from. That shared field is why a Reader can do only
 * one walk at a time.
 */
using System.Collections.Immutable;
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Plateful.Game.Tests.Architecture;

/// <summary>
/// A type as metadata names it: the namespace of its outermost type, and its full name with nested types joined
/// by '+'. Compiler-generated nested types (closures, state machines, display classes) are named as the type
/// they were generated for, so what a lambda names is charged to the type that wrote the lambda.
/// </summary>
public readonly record struct TypeName(string Namespace, string FullName)
{
    public override string ToString() => FullName;
}

/// <summary><see cref="From"/> names <see cref="To"/> somewhere in its metadata or code.</summary>
public readonly record struct TypeEdge(TypeName From, TypeName To)
{
    public override string ToString() => $"{From} -> {To}";
}

/// <summary>
/// Everything one compiled assembly names: its assembly references, the types it defines, and every
/// type-to-type edge found in base types, interfaces, generic constraints, attributes, field, method, property
/// and event signatures, locals, catch clauses and the operand tokens of method bodies.
/// Attribute arguments (a typeof inside an attribute) are not decoded.
/// </summary>
public sealed class TypeReferences
{
    /// <summary>
    /// Simple assembly names, without version or public key.
    /// </summary>
    public required IReadOnlyList<string> AssemblyReferences { get; init; }

    /// <summary>
    /// Generated nested types fold into their outer type, so this can hold fewer entries than the
    /// metadata has type rows.
    /// </summary>
    public required IReadOnlySet<TypeName> DefinedTypes { get; init; }

    /// <summary>
    /// Holds no edge from a type to itself. Targets may lie in other assemblies, the BCL included;
    /// sorting out which ones matter is left to the caller.
    /// </summary>
    public required IReadOnlySet<TypeEdge> Edges { get; init; }

    public static TypeReferences Read(string assemblyPath)
    {
        using var stream = File.OpenRead(assemblyPath);
        using var pe = new PEReader(stream);
        return new Reader(pe).Read();
    }

    /// <summary>
    /// As a signature provider it maps a type in a signature to the list of names found in it. A
    /// list is needed because one signature type can name several: a List of Plate names both List
    /// and Plate. The generic context is not used, hence the null passed to the decoders.
    /// </summary>
    private sealed class Reader : ISignatureTypeProvider<ImmutableArray<TypeName>, object?>
    {
        private static readonly ImmutableArray<TypeName> Nothing = ImmutableArray<TypeName>.Empty;
        /// <summary>
        /// Indexed by the opcode byte. Entries are nullable so that an undefined opcode can be told
        /// from a real one.
        /// </summary>
        private static readonly OpCode?[] OneByteOpCodes = new OpCode?[0x100];
        /// <summary>
        /// Indexed by the second byte of opcodes that start with the prefix 0xFE.
        /// </summary>
        private static readonly OpCode?[] TwoByteOpCodes = new OpCode?[0x100];

        private readonly PEReader _pe;
        private readonly MetadataReader _md;
        /// <summary>
        /// Caches names for definitions and references alike. An EntityHandle includes its kind, so
        /// row 5 of one table does not clash with row 5 of the other.
        /// </summary>
        private readonly Dictionary<EntityHandle, TypeName> _names = new();
        private readonly HashSet<TypeEdge> _edges = new();
        /// <summary>
        /// The type being walked, and the source of the edges added meanwhile. It must be set
        /// before ReadType runs.
        /// </summary>
        private TypeName _from;

        /// <summary>
        /// Fills both tables from the public fields of OpCodes, so opcode values and operand kinds
        /// need not be listed by hand.
        /// </summary>
        static Reader()
        {
            foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
            {
                var op = (OpCode)field.GetValue(null)!;
                // Value is a signed short, so two-byte opcodes are negative until cast. For
                // example, ceq becomes 0xFE01 and goes into slot 0x01 of the two-byte table.
                var value = (ushort)op.Value;
                if (op.Size == 1)
                    OneByteOpCodes[value] = op;
                else
                    TwoByteOpCodes[value & 0xFF] = op;
            }
        }

        public Reader(PEReader pe)
        {
            _pe = pe;
            _md = pe.GetMetadataReader();
        }

        public TypeReferences Read()
        {
            var defined = new HashSet<TypeName>();
            // Nested types have rows of their own in this list, so closures and state machines are
            // visited here without any recursion. NameOf then maps them to the type that contains
            // them.
            foreach (var handle in _md.TypeDefinitions)
            {
                _from = NameOf(handle);
                defined.Add(_from);
                ReadType(_md.GetTypeDefinition(handle));
            }
            // ToList runs the query at once. The metadata can no longer be read after the caller
            // disposes the PEReader, so nothing lazy may leave this method.
            return new TypeReferences
            {
                AssemblyReferences = _md.AssemblyReferences.Select(a => _md.GetString(_md.GetAssemblyReference(a).Name)).ToList(),
                DefinedTypes = defined,
                Edges = _edges,
            };
        }

        private void ReadType(TypeDefinition type)
        {
            // Interfaces have no base type; AddType ignores the nil handle.
            AddType(type.BaseType);
            foreach (var handle in type.GetInterfaceImplementations())
            {
                var implementation = _md.GetInterfaceImplementation(handle);
                AddType(implementation.Interface);
                AddAttributes(implementation.GetCustomAttributes());
            }
            AddAttributes(type.GetCustomAttributes());
            AddGenericParameters(type.GetGenericParameters());
            foreach (var handle in type.GetFields())
            {
                var field = _md.GetFieldDefinition(handle);
                AddAll(field.DecodeSignature(this, null));
                AddAttributes(field.GetCustomAttributes());
            }
            foreach (var handle in type.GetMethods())
                ReadMethod(_md.GetMethodDefinition(handle));
            foreach (var handle in type.GetProperties())
            {
                var property = _md.GetPropertyDefinition(handle);
                // A property signature also has the index parameters of an indexer, so it is
                // handled like a method signature.
                AddSignature(property.DecodeSignature(this, null));
                AddAttributes(property.GetCustomAttributes());
            }
            foreach (var handle in type.GetEvents())
            {
                var ev = _md.GetEventDefinition(handle);
                AddType(ev.Type);
                AddAttributes(ev.GetCustomAttributes());
            }
            // Covers methods that name the one they implement, such as explicit interface
            // implementations. Only the declaration is added, since it is the side that can point
            // to another type.
            foreach (var handle in type.GetMethodImplementations())
                AddMember(_md.GetMethodImplementation(handle).MethodDeclaration);
        }

        private void ReadMethod(MethodDefinition method)
        {
            AddSignature(method.DecodeSignature(this, null));
            AddAttributes(method.GetCustomAttributes());
            // The return value can have a row here too, so attributes on it are included.
            foreach (var handle in method.GetParameters())
                AddAttributes(_md.GetParameter(handle).GetCustomAttributes());
            AddGenericParameters(method.GetGenericParameters());
            // Address zero means there is no IL to read, as for abstract and extern methods. The
            // signature and attributes above have been counted by then.
            if (method.RelativeVirtualAddress == 0)
                return;
            var body = _pe.GetMethodBody(method.RelativeVirtualAddress);
            if (!body.LocalSignature.IsNil)
                AddAll(_md.GetStandaloneSignature(body.LocalSignature).DecodeLocalSignature(this, null).SelectMany(t => t));
            // Finally, fault and filter regions have no catch type, and AddType skips their nil
            // handle.
            foreach (var region in body.ExceptionRegions)
                AddType(region.CatchType);
            ReadIl(body.GetILReader());
        }

        /// <summary>
        /// Walks the instructions in order without following branches. IL has no markers between
        /// instructions, so the operand must be consumed to its exact size; one byte off, and
        /// operand data would be taken for opcodes.
        /// </summary>
        private void ReadIl(BlobReader il)
        {
            while (il.RemainingBytes > 0)
            {
                var first = il.ReadByte();
                var op = first == 0xFE ? TwoByteOpCodes[il.ReadByte()] : OneByteOpCodes[first];
                // The length of an unknown instruction is unknown as well, so reading on would
                // yield false edges. Stopping is the only sound choice.
                if (op is not { } code)
                    throw new InvalidOperationException($"{_from}: unknown IL opcode 0x{first:X2} at {il.Offset - 1}");
                switch (code.OperandType)
                {
                    // These five kinds have a four-byte metadata token as operand. AddMember goes
                    // by the kind of the token, not of the operand, because ldtoken can hold a
                    // type, a field or a method.
                    case OperandType.InlineField:
                    case OperandType.InlineMethod:
                    case OperandType.InlineTok:
                    case OperandType.InlineType:
                    case OperandType.InlineSig:
                        AddMember(MetadataTokens.EntityHandle(il.ReadInt32()));
                        break;
                    case OperandType.InlineNone:
                        break;
                    case OperandType.ShortInlineBrTarget:
                    case OperandType.ShortInlineI:
                    case OperandType.ShortInlineVar:
                        il.ReadByte();
                        break;
                    case OperandType.InlineVar:
                        il.ReadInt16();
                        break;
                    case OperandType.InlineBrTarget:
                    case OperandType.InlineI:
                    // A string operand is a token too, but it points to text and names no type, so
                    // its four bytes are merely skipped.
                    case OperandType.InlineString:
                    // Despite its name this is a four-byte float; only InlineR takes eight.
                    case OperandType.ShortInlineR:
                        il.ReadInt32();
                        break;
                    case OperandType.InlineI8:
                    case OperandType.InlineR:
                        il.ReadInt64();
                        break;
                    case OperandType.InlineSwitch:
                        // The operand is a count followed by that many four-byte jump offsets.
                        // With 4 targets, the count takes 4 bytes and the jump skips 16 more.
                        var targets = il.ReadInt32();
                        il.Offset += 4 * targets;
                        break;
                    default:
                        throw new InvalidOperationException($"{_from}: IL operand {code.OperandType} not handled");
                }
            }
        }

        /// <summary>A token from IL, an attribute constructor or a method implementation.</summary>
        private void AddMember(EntityHandle handle)
        {
            // Resolves a token by its kind and calls itself where one token wraps another, as with
            // generic method calls.
            switch (handle.Kind)
            {
                case HandleKind.TypeDefinition:
                case HandleKind.TypeReference:
                case HandleKind.TypeSpecification:
                    AddType(handle);
                    break;
                // Using a method counts as naming its declaring type and also its parameter and
                // return types, even if the calling source never spells those out. Fields work the
                // same way.
                case HandleKind.MethodDefinition:
                    var method = _md.GetMethodDefinition((MethodDefinitionHandle)handle);
                    Add(NameOf(method.GetDeclaringType()));
                    AddSignature(method.DecodeSignature(this, null));
                    break;
                case HandleKind.FieldDefinition:
                    var field = _md.GetFieldDefinition((FieldDefinitionHandle)handle);
                    Add(NameOf(field.GetDeclaringType()));
                    AddAll(field.DecodeSignature(this, null));
                    break;
                case HandleKind.MemberReference:
                    var member = _md.GetMemberReference((MemberReferenceHandle)handle);
                    // The parent is usually a type, but a global member of another module has a
                    // module reference instead, which names no type and would end in the exception
                    // below.
                    if (member.Parent.Kind != HandleKind.ModuleReference)
                        AddMember(member.Parent);
                    // For a member of a generic type, the signature mentions only type parameters,
                    // which add nothing. The actual arguments come from the parent: calling Add on
                    // a List of Plate finds Plate there.
                    if (member.GetKind() == MemberReferenceKind.Method)
                        AddSignature(member.DecodeMethodSignature(this, null));
                    else
                        AddAll(member.DecodeFieldSignature(this, null));
                    break;
                // A generic method call with its type arguments. Array.Empty of
                // MethodGenericTarget adds Array through the inner method and MethodGenericTarget
                // through the decoded arguments.
                case HandleKind.MethodSpecification:
                    var instance = _md.GetMethodSpecification((MethodSpecificationHandle)handle);
                    AddMember(instance.Method);
                    AddAll(instance.DecodeSignature(this, null).SelectMany(t => t));
                    break;
                // The signature of an indirect call through a function pointer, which has no
                // declaring type to add.
                case HandleKind.StandaloneSignature:
                    AddSignature(_md.GetStandaloneSignature((StandaloneSignatureHandle)handle).DecodeMethodSignature(this, null));
                    break;
                default:
                    // Skipping an unexpected token would quietly lose edges and let a layering
                    // test pass, so it fails and names the type being read.
                    throw new InvalidOperationException($"{_from}: token kind {handle.Kind} not handled");
            }
        }

        /// <summary>
        /// An attribute is stored as a constructor token, so its type is found as the constructor's
        /// declaring type. The constructor's parameter types are added along with it.
        /// </summary>
        private void AddAttributes(CustomAttributeHandleCollection attributes)
        {
            foreach (var handle in attributes)
                AddMember(_md.GetCustomAttribute(handle).Constructor);
        }

        private void AddGenericParameters(GenericParameterHandleCollection parameters)
        {
            foreach (var handle in parameters)
            {
                var parameter = _md.GetGenericParameter(handle);
                AddAttributes(parameter.GetCustomAttributes());
                // Constraints are recorded here because a type parameter used in a signature
                // yields no name.
                foreach (var constraint in parameter.GetConstraints())
                    AddType(_md.GetGenericParameterConstraint(constraint).Type);
            }
        }

        private void AddSignature(MethodSignature<ImmutableArray<TypeName>> signature)
        {
            AddAll(signature.ReturnType);
            AddAll(signature.ParameterTypes.SelectMany(t => t));
        }

        private void AddType(EntityHandle handle)
        {
            // Nil is an ordinary value here: callers pass it for a missing base type or catch
            // type.
            if (handle.IsNil)
                return;
            switch (handle.Kind)
            {
                case HandleKind.TypeDefinition:
                    Add(NameOf((TypeDefinitionHandle)handle));
                    break;
                case HandleKind.TypeReference:
                    Add(NameOf((TypeReferenceHandle)handle));
                    break;
                // Constructed types, such as a generic base class with its arguments, are stored
                // as a signature and can add several names.
                case HandleKind.TypeSpecification:
                    AddAll(_md.GetTypeSpecification((TypeSpecificationHandle)handle).DecodeSignature(this, null));
                    break;
                default:
                    throw new InvalidOperationException($"{_from}: type handle kind {handle.Kind} not handled");
            }
        }

        private void AddAll(IEnumerable<TypeName> types)
        {
            foreach (var type in types)
                Add(type);
        }

        private void Add(TypeName to)
        {
            // Drops references of a type to itself. Since closures share the name of their outer
            // type, traffic between the two disappears here as well.
            if (to != _from)
                _edges.Add(new TypeEdge(_from, to));
        }

        /// <summary>
        /// Nested types are named recursively from the outside in, since their own row does not
        /// hold the namespace. Names stay as metadata spells them, so a generic type keeps its
        /// arity suffix, as in List`1.
        /// </summary>
        private TypeName NameOf(TypeDefinitionHandle handle)
        {
            if (_names.TryGetValue(handle, out var known))
                return known;
            var type = _md.GetTypeDefinition(handle);
            var declaring = type.GetDeclaringType();
            var name = declaring.IsNil
                ? TopLevel(_md.GetString(type.Namespace), _md.GetString(type.Name))
                : Nested(NameOf(declaring), _md.GetString(type.Name));
            _names[handle] = name;
            return name;
        }

        private TypeName NameOf(TypeReferenceHandle handle)
        {
            if (_names.TryGetValue(handle, out var known))
                return known;
            var type = _md.GetTypeReference(handle);
            // A reference to a nested type has its outer type as resolution scope. Otherwise the
            // scope is an assembly or module, and the type is top-level.
            var name = type.ResolutionScope.Kind == HandleKind.TypeReference
                ? Nested(NameOf((TypeReferenceHandle)type.ResolutionScope), _md.GetString(type.Name))
                : TopLevel(_md.GetString(type.Namespace), _md.GetString(type.Name));
            _names[handle] = name;
            return name;
        }

        /// <summary>
        /// Types in the global namespace get no leading dot.
        /// </summary>
        private static TypeName TopLevel(string ns, string name) => new(ns, ns.Length == 0 ? name : ns + "." + name);

        /// <summary>Compiler-generated names carry '&lt;' (<c>&lt;&gt;c</c>, <c>&lt;Run&gt;d__3</c>, display classes).</summary>
        private static TypeName Nested(TypeName outer, string name) =>
            name.Contains('<') ? outer : outer with { FullName = outer.FullName + "+" + name };

        /// <summary>
        /// Arrays, pointers, by-reference and pinned types stand for their element type: an array
        /// of Plate names Plate alone.
        /// </summary>
        public ImmutableArray<TypeName> GetArrayType(ImmutableArray<TypeName> elementType, ArrayShape shape) => elementType;

        public ImmutableArray<TypeName> GetByReferenceType(ImmutableArray<TypeName> elementType) => elementType;

        public ImmutableArray<TypeName> GetFunctionPointerType(MethodSignature<ImmutableArray<TypeName>> signature) =>
            signature.ReturnType.AddRange(signature.ParameterTypes.SelectMany(t => t));

        /// <summary>
        /// Joins the open type with its arguments. A Dictionary from string to Plate gives
        /// Dictionary and Plate, as string is a primitive here and adds nothing.
        /// </summary>
        public ImmutableArray<TypeName> GetGenericInstantiation(ImmutableArray<TypeName> genericType, ImmutableArray<ImmutableArray<TypeName>> typeArguments) =>
            genericType.AddRange(typeArguments.SelectMany(t => t));

        /// <summary>
        /// A bare type parameter names no type.
        /// </summary>
        public ImmutableArray<TypeName> GetGenericMethodParameter(object? genericContext, int index) => Nothing;

        public ImmutableArray<TypeName> GetGenericTypeParameter(object? genericContext, int index) => Nothing;

        /// <summary>
        /// Modifiers are kept because they are type references too, such as the IsExternalInit
        /// marker on init accessors.
        /// </summary>
        public ImmutableArray<TypeName> GetModifiedType(ImmutableArray<TypeName> modifier, ImmutableArray<TypeName> unmodifiedType, bool isRequired) =>
            unmodifiedType.AddRange(modifier);

        public ImmutableArray<TypeName> GetPinnedType(ImmutableArray<TypeName> elementType) => elementType;

        public ImmutableArray<TypeName> GetPointerType(ImmutableArray<TypeName> elementType) => elementType;

        /// <summary>
        /// Built-in types such as int, string and object have codes instead of type handles in
        /// signatures, so they never become edges by this route.
        /// </summary>
        public ImmutableArray<TypeName> GetPrimitiveType(PrimitiveTypeCode typeCode) => Nothing;

        public ImmutableArray<TypeName> GetSZArrayType(ImmutableArray<TypeName> elementType) => elementType;

        public ImmutableArray<TypeName> GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind) => [NameOf(handle)];

        public ImmutableArray<TypeName> GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind) => [NameOf(handle)];

        /// <summary>
        /// A signature can refer to another one, which is decoded by the same provider, so its
        /// names join the list.
        /// </summary>
        public ImmutableArray<TypeName> GetTypeFromSpecification(MetadataReader reader, object? genericContext, TypeSpecificationHandle handle, byte rawTypeKind) =>
            reader.GetTypeSpecification(handle).DecodeSignature(this, genericContext);
    }
}
