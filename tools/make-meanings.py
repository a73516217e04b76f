#!/usr/bin/python3
"""Makes src/Wordquake.Game/Assets/meanings.txt.gz: up to three short senses for each word of the game's list.

The senses come from WordNet 3.0 as Debian's wordnet-base package ships it (installed through apt-get when
missing), and from the glossary beside this script for the closed-class and informal words WordNet leaves out.
A word that has neither is derived from a word of the list that has, by the rules under Derivations, and says so.

    tools/make-meanings.py [WORD_LIST]            # default: src/Wordquake.Game/Assets/words.txt
    tools/make-meanings.py --missing [WORD_LIST]  # writes nothing; prints the words left without a meaning

The asset is a gzip-packed UTF-8 text (packed, it is a fifth of its size). Each of its lines is a word, then for each sense three fields, all separated by tabs: the part of speech,
the base form the word is an inflection of (empty for the word's own senses), and the gloss. Lines are sorted
by the word's UTF-8 bytes; a word with no sense has no line. The same inputs give the same bytes.
"""

import gzip
import os
import re
import shutil
import subprocess
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
ASSETS = os.path.join(HERE, "..", "src", "Wordquake.Game", "Assets")
WORDNET = "/usr/share/wordnet"
WORDNET_LICENCE = "/usr/share/doc/wordnet-base/copyright"
GLOSSARY = os.path.join(HERE, "glossary.txt")
# The words the list leaves out as slurs (the review's removals, inflections included): never named as the base form of another.
SLURS = os.path.join(HERE, "offensive-removed.txt")
MAX_SENSES = 3
# The glossary names two parts of speech in full; an inflection's rules know them by WordNet's short names.
GLOSSARY_PARTS = {"adjective": "adj", "adverb": "adv"}

# WordNet's parts of speech in its own order, with the letter its files use and the name the asset gives.
PARTS = [("noun", "n"), ("verb", "v"), ("adj", "a"), ("adv", "r")]
# The name WordNet's index, data and exception files give each part of speech.
FILE_NAMES = {"n": "noun", "v": "verb", "a": "adj", "r": "adv"}
SYNSET_TYPE_NUMBER = {"n": "1", "v": "2", "a": "3", "r": "4", "s": "5"}

# WordNet's detachment rules (its morphology's suffix list), tried in this order after the exception lists.
SUFFIX_RULES = {
    "n": [("s", ""), ("ses", "s"), ("xes", "x"), ("zes", "z"), ("ches", "ch"), ("shes", "sh"), ("men", "man"), ("ies", "y")],
    "v": [("s", ""), ("ies", "y"), ("es", "e"), ("es", ""), ("ed", "e"), ("ed", ""), ("ing", "e"), ("ing", "")],
    "a": [("er", ""), ("est", ""), ("er", "e"), ("est", "e")],
    "r": [],
}

# A gloss that marks its sense as a term meant to insult.
INSULT_GLOSS = re.compile(
    r"\b(offensive|disparaging|derogatory)( or \w+)? (term|name|word|expression)s?\b"
    r"|\((ethnic slur|offensive|disparaging|derogatory)[^)]*\)"
    r"|\bethnic slur\b",
    re.IGNORECASE)

# The usage domains that mark a sense the same way, by the first word of their synset.
INSULT_DOMAINS = {"disparagement", "ethnic_slur"}


# Beyond WordNet's morphology, for a word WordNet has no entry for: inflections its suffix rules miss (a doubled
# final consonant, "copycatted", "fitter"; -ied of a verb in -y, "partied"; -cked of one in -c, "anticked"; -ier and
# -iest of an adjective in -y, "creakier"), tried on the words of
# the list, so an inflection of a derived word ("explainers", "rechecking") is found as well.
EXTRA_SUFFIX_RULES = {"n": [("oes", "o")], "v": [("ied", "y"), ("cked", "c"), ("cking", "c")], "a": [("ier", "y"), ("iest", "y")], "r": []}
DOUBLED_SUFFIXES = {"n": [], "v": ["ed", "ing"], "a": ["er", "est"], "r": []}
DOUBLED_CONSONANTS = "bdfgklmnprtvz"
# An inflection of a word WordNet knows in another part of speech only: an -ed or -ing of a noun ("sortied",
# "napalming"), a plural of an adjective ("defectives"). By the part of speech of the inflection: the part the
# base's senses are taken from and what the entry says of it.
CONVERSIONS = {"v": ("n", "the noun used as a verb"), "n": ("a", "the adjective used as a noun")}

# Derivations, one step beyond WordNet's morphology, each said in the entry: "quickness: noun: from quick (the
# quality of being quick): accomplished rapidly and without delay". A derivation is (what the word ends or starts
# with, what its base has there instead, the word's part of speech, the parts of speech of the base's senses it
# draws on (or a kind of base, below), how the word relates to its base). In that last, {base} is the base, {s} its third person ("explains"),
# {ing} its -ing form and {a} the base with "a" or "an"; a derivation whose {s} or {ing} is not on the list is not
# made. A suffix takes only the base's own senses; a prefix takes an inflected base's too ("unmonitored").
SUFFIX_DERIVATIONS = [
    ("ly", "", "adv", "a", "in {a} manner"),
    ("ily", "y", "adv", "a", "in {a} manner"),
    ("ly", "le", "adv", "a", "in {a} manner"),
    ("ally", "", "adv", "a", "in {a} manner"),
    ("ness", "", "noun", "a", "the quality of being {base}"),
    ("iness", "y", "noun", "a", "the quality of being {base}"),
    ("ity", "", "noun", "a", "the quality of being {base}"),
    ("ivity", "ive", "noun", "a", "the quality of being {base}"),
    ("ability", "able", "noun", "a", "the quality of being {base}"),
    ("less", "", "adj", "n", "without {base}"),
    ("ful", "", "adj", "n", "full of {base}"),
    ("like", "", "adj", "n", "like {a}"),
    ("ish", "", "adj", "n", "like {a}"),
    ("ic", "", "adj", "n", "of or relating to {base}"),
    ("ic", "y", "adj", "n", "of or relating to {base}"),
    ("ic", "ia", "adj", "n", "of or relating to {base}"),
    ("ic", "ics", "adj", "n", "of or relating to {base}"),
    ("al", "", "adj", "n", "of or relating to {base}"),
    ("ive", "ion", "adj", "n", "of or relating to {base}"),
    ("y", "", "adj", "n", "of or like {base}"),
    ("y", "e", "adj", "n", "of or like {base}"),
    ("ist", "", "noun", "n", "one who practises or is concerned with {base}"),
    ("ism", "", "noun", "n", "the practice or doctrine of {base}"),
    ("ward", "", "adv", "n", "toward {a}"),
    ("wards", "", "adv", "n", "toward {a}"),
    ("dom", "", "noun", "n", "the domain or rank of {a}"),
    ("hood", "", "noun", "n", "the state of being {a}"),
    ("ship", "", "noun", "n", "the state or office of {a}"),
    ("er", "", "noun", "v", "one that {s}"),
    ("r", "", "noun", "v", "one that {s}"),
    ("able", "", "adj", "v", "that one can {base}"),
    ("able", "e", "adj", "v", "that one can {base}"),
    ("ment", "", "noun", "v", "the act of {ing}"),
]
PREFIX_DERIVATIONS = [
    ("re", "", "verb", "v", "{base} again"),
    ("re", "", "noun", "c", "{base} again"),
    ("un", "", "adj", "a", "not {base}"),
    ("un", "", "adj", "p", "not {base}"),
    ("non", "", "adj", "a", "not {base}"),
    ("over", "", "verb", "v", "{base} too much"),
    ("over", "", "adj", "a", "too {base}"),
    ("under", "", "verb", "v", "{base} too little"),
    ("out", "", "verb", "v", "{base} more or better than"),
    ("mis", "", "verb", "v", "{base} wrongly"),
    ("pre", "", "verb", "v", "{base} beforehand"),
    ("anti", "", "adj", "n", "against {base}"),
    ("super", "", "adj", "a", "extremely {base}"),
    ("mini", "", "noun", "n", "a small {base}"),
    ("micro", "", "noun", "n", "a very small {base}"),
]
# Bases a derivation takes by their ending: a past participle, a noun of an action.
BASE_KINDS = {"p": ("v", ("ed", "en")), "c": ("n", ("ion", "ment", "al", "ance", "ence"))}
# British and American spellings of one word: a word WordNet knows in the other spelling only takes its senses.
SPELLINGS = [("our", "or"), ("ise", "ize"), ("isi", "izi"), ("isa", "iza"), ("yse", "yze"), ("ysi", "yzi"),
             ("tre", "ter"), ("ogue", "og"), ("ll", "l"), ("mme", "m"), ("ae", "e")]
# A base shorter than this is too often a piece of another word: "anticline" is not against a cline, "rooky" not
# like a rook. A suffix's base is held to a letter more, as short words end in what look like suffixes.
MIN_PREFIX_BASE = 3
MIN_SUFFIX_BASE = 4
# The last resort: a noun made of two words of the list, each with senses of its own, the first mostly a noun or an
# adjective, the second mostly a noun, is said to be the two words: "trashcan: noun: from trash and can: a trash
# can". Which of the second word's senses it takes is not known, so none is given.
MIN_COMPOUND_PART = 3
# WordNet writes some words as two ("bail out") or with a hyphen ("baby-sit"); the list writes them as one, and the
# one word takes that entry's senses. Of two words written apart it takes a noun's and an adjective's only: a
# phrase written as one is a thing ("bailout"), and the verb it comes from is another word ("do it" is no "doit").
APART, HYPHEN = "_", "-"


def ensure_wordnet():
    if os.path.exists(os.path.join(WORDNET, "data.noun")):
        return
    sudo = [] if os.geteuid() == 0 else ["sudo"]
    subprocess.run(sudo + ["apt-get", "install", "-y", "-qq", "wordnet-base"], check=True)


def read_lines(path):
    with open(path, encoding="utf-8") as f:
        return f.read().split("\n")


def read_index(letter):
    """Lemma -> its synset offsets, in WordNet's sense order."""
    index = {}
    for line in read_lines(os.path.join(WORDNET, "index." + FILE_NAMES[letter])):
        if not line or line.startswith(" "):
            continue
        fields = line.split()
        synset_count = int(fields[2])
        pointer_kinds = int(fields[3])
        offsets = fields[6 + pointer_kinds:6 + pointer_kinds + synset_count]
        index[fields[0]] = offsets
    return index


class Synset:
    def __init__(self, line):
        head, _, gloss = line.partition(" | ")
        fields = head.split()
        self.lexical_file = fields[1]
        self.type = fields[2]
        word_count = int(fields[3], 16)
        # A word's lexical id, keyed by the word as written (its case kept, adjective markers such as "(a)" dropped).
        self.words = {}
        for i in range(word_count):
            word = re.sub(r"\([a-z]+\)$", "", fields[4 + 2 * i])
            self.words[word] = int(fields[5 + 2 * i], 16)
        pointer_at = 4 + 2 * word_count
        pointer_count = int(fields[pointer_at])
        self.usage_domains = [fields[pointer_at + 2 + 4 * i] for i in range(pointer_count)
                              if fields[pointer_at + 1 + 4 * i] == ";u"]
        # A name of one thing (a city, a person) is an instance of its kind.
        self.instance = any(fields[pointer_at + 1 + 4 * i] == "@i" for i in range(pointer_count))
        self.gloss = definition_of(gloss)

    def lexical_id(self, lemma, capitals):
        """The lexical id of lemma in this synset: as written in lower case, or with capitals too when asked."""
        if lemma in self.words:
            return self.words[lemma]
        if capitals:
            return next((lexical_id for word, lexical_id in self.words.items() if word.lower() == lemma), None)
        return None


def definition_of(gloss):
    """The gloss without its examples, which follow the definition in quotes."""
    definition = gloss.strip().split('; "')[0].strip()
    return definition[:-1].strip() if definition.endswith(";") else definition


def read_data(letter):
    data = {}
    for line in read_lines(os.path.join(WORDNET, "data." + FILE_NAMES[letter])):
        if line and not line.startswith(" "):
            data[line[:8]] = Synset(line)
    return data


def read_exceptions(letter):
    exceptions = {}
    for line in read_lines(os.path.join(WORDNET, FILE_NAMES[letter] + ".exc")):
        fields = line.split()
        if fields:
            exceptions[fields[0]] = fields[1:]
    return exceptions


def read_counts():
    """How often each sense was tagged, by its sense key without the head word of an adjective satellite."""
    counts = {}
    for line in read_lines(os.path.join(WORDNET, "cntlist.rev")):
        fields = line.split()
        if fields:
            key = ":".join(fields[0].split(":")[:3])
            counts[key] = counts.get(key, 0) + int(fields[2])
    return counts


def base_forms(word, letter, index, exceptions):
    """The base forms WordNet's morphology gives word in one part of speech: those of its exception list, else
    those its suffix rules make that are lemmas, in the rules' order."""
    listed = [base for base in exceptions.get(word, []) if base != word and base in index]
    if listed or word.endswith("ss") or len(word) <= 2:
        return listed
    made = [word[:len(word) - len(suffix)] + ending for suffix, ending in SUFFIX_RULES[letter] if word.endswith(suffix)]
    return list(dict.fromkeys(base for base in made if base != word and base in index))


def read_glossary():
    """Word -> its glossary senses, each (part of speech, gloss), in the glossary's order."""
    glossary = {}
    for line in read_lines(GLOSSARY):
        if not line or line.startswith("#"):
            continue
        word, part, gloss = line.split("\t")
        glossary.setdefault(word, []).append((part, gloss))
    return glossary


class WordNet:
    def __init__(self, words):
        self.words = set(words)
        self.index = {letter: read_index(letter) for _, letter in PARTS}
        self.data = {letter: read_data(letter) for _, letter in PARTS}
        self.exceptions = {letter: read_exceptions(letter) for _, letter in PARTS}
        self.counts = read_counts()
        self.insult_domains = {offset for offset, synset in self.data["n"].items()
                               if next(iter(synset.words)) in INSULT_DOMAINS}
        self.written_as_one = {}
        for _, letter in PARTS:
            for lemma in self.index[letter]:
                if APART in lemma or HYPHEN in lemma:
                    one = lemma.replace(APART, "").replace(HYPHEN, "")
                    self.written_as_one.setdefault(one, []).append(lemma)

    def senses(self, word, removed, capitals):
        """Up to MAX_SENSES (part, base, gloss) for word: its own senses and those of the base forms it is an
        inflection of (but for removed ones), the most often tagged first, each part's senses in WordNet's order.
        Senses where WordNet writes the word only with capitals (a name, an abbreviation) are not the game's
        lower-case word's; they serve only a word that has no other, and only when asked."""
        return self.chosen(word, removed, False) or (self.chosen(word, removed, True) if capitals else [])

    def chosen(self, word, removed, capitals, letters="nvar", inflections=True):
        """As senses, in the parts of speech of letters only; without the base forms' senses when inflections is off."""
        runs = []
        for part, letter in PARTS:
            if letter not in letters:
                continue
            lemmas = [word] if word in self.index[letter] else []
            if inflections:
                lemmas += [base for base in base_forms(word, letter, self.index[letter], self.exceptions[letter])
                           if base not in removed]
            for lemma in lemmas:
                runs.append(self.lemma_senses(part, letter, lemma, "" if lemma == word else lemma, capitals))
        chosen = []
        seen = set()
        while len(chosen) < MAX_SENSES and any(runs):
            # The run whose next sense was tagged most often goes next; a tie goes to the earlier part of speech.
            run = max((r for r in runs if r), key=lambda r: r[0][0])
            _, offset, sense = run.pop(0)
            if offset not in seen:
                seen.add(offset)
                chosen.append(sense)
        return chosen

    def lemma_senses(self, part, letter, lemma, base, capitals):
        run = []
        for offset in self.index[letter][lemma]:
            synset = self.data[letter][offset]
            lexical_id = synset.lexical_id(lemma, capitals and (not base or self.plural_of_capitalised(letter, base, synset)))
            if lexical_id is None or self.insults(synset):
                continue
            key = f"{lemma}%{SYNSET_TYPE_NUMBER[synset.type]}:{synset.lexical_file}:{lexical_id:02d}"
            run.append((self.counts.get(key, 0), (letter, offset), (part, base, synset.gloss)))
        return run

    def plural_of_capitalised(self, letter, base, synset):
        """A name's or an abbreviation's plural is not a word ("hos" of holmium's "Ho", "angoras" of Angora, the
        city); a plural of a common noun WordNet writes with capitals is, when the list has the noun ("druids")."""
        return letter == "n" and base in self.words and len(base) >= MIN_SUFFIX_BASE and not synset.instance

    def knows(self, word):
        """Whether WordNet has an entry for word, or its morphology leads word to one."""
        return any(word in self.index[letter] or base_forms(word, letter, self.index[letter], self.exceptions[letter])
                   for _, letter in PARTS)

    def insults(self, synset):
        return bool(INSULT_GLOSS.search(synset.gloss)) or any(d in self.insult_domains for d in synset.usage_domains)


class Derivations:
    """The senses of the words of the list that WordNet has no entry for, by the rules above."""

    def __init__(self, wordnet, words, removed, glossary):
        self.wordnet = wordnet
        self.glossary = glossary
        self.words = set(words)
        self.removed = removed

    def senses(self, word):
        if self.wordnet.knows(word):
            return []
        return self.inflected(word) or self.derived(word) or self.converted(word) or self.compound(word)

    def inflected(self, word):
        """Senses as an inflection of another word of the list: of WordNet's lemma, or of a derived word."""
        senses = []
        for part, letter in PARTS:
            for base in self.inflection_bases(word, letter):
                # A base WordNet knows must be on the list; a derived one need not, as its own base must, but only
                # a word of the list is another spelling ("eviller" is no form of an "evill").
                if self.wordnet.knows(base):
                    found = self.wordnet.chosen(base, self.removed, False, letter, False) if base in self.words else []
                elif base in self.glossary:
                    found = [(sense_part, "", gloss) for sense_part, gloss in self.glossary[base]
                             if GLOSSARY_PARTS.get(sense_part, sense_part) == part] if self.inflects(base, part) else []
                else:
                    found = self.derived(base) if base in self.words else self.affixed(base)
                    found = ([sense for sense in found if sense[0] == part]
                             or [sense for sense in self.compound(base) if sense[0] == part])
                senses += [(sense_part, base, gloss) for sense_part, _, gloss in found]
        return first_senses(senses)

    def inflects(self, base, part):
        """Whether a glossary word of the list has inflections: a verb only when the list has its -s and -ing forms
        too, as the glossary's verbs include forms of their own ("hast" has no "hasted", "would" no "woulds")."""
        return base in self.words and (part != "verb" or {third_person(base), ing_form(base)} <= self.words)

    def converted(self, word):
        """Failing the rules above, senses as an inflection of a word WordNet knows in another part of speech only."""
        senses = []
        for part, letter in PARTS:
            for base in self.inflection_bases(word, letter):
                if letter not in CONVERSIONS or base not in self.words or len(base) < MIN_SUFFIX_BASE:
                    continue
                other, said = CONVERSIONS[letter]
                found = self.wordnet.chosen(base, self.removed, False, other, False)
                # Only a base that is mostly that other part: "wised" is no form of the noun wise.
                if found and self.mostly(base, found[0][0]):
                    senses += [(part, base, f"from {base} ({said}): {gloss}") for _, _, gloss in found]
        return first_senses(senses)

    def inflection_bases(self, word, letter):
        rules = SUFFIX_RULES[letter] + EXTRA_SUFFIX_RULES[letter]
        bases = [word[:-len(suffix)] + ending for suffix, ending in rules if word.endswith(suffix)]
        for suffix in DOUBLED_SUFFIXES[letter]:
            stem = word[:-len(suffix)]
            if word.endswith(suffix) and len(stem) > 2 and stem[-1] == stem[-2] and stem[-1] in DOUBLED_CONSONANTS:
                bases.append(stem[:-1])
        return [base for base in dict.fromkeys(bases) if base != word and base not in self.removed]

    def derived(self, word):
        return self.joined(word) or self.affixed(word) or self.respelt(word)

    def joined(self, word):
        senses = []
        for lemma in dict.fromkeys(self.wordnet.written_as_one.get(word, [])):
            if not any(part in self.removed for part in re.split("[-_]", lemma)):
                letters = "na" if APART in lemma else "nvar"
                senses += [(part, lemma, gloss) for part, _, gloss in self.wordnet.chosen(lemma, self.removed, False, letters, False)]
        # Two ways WordNet writes it ("brush-off", "brush off") share their senses: each is said once.
        return [(part, "", f"another spelling of {lemma.replace(APART, ' ')}: {gloss}") for part, lemma, gloss in first_senses(senses)]

    def affixed(self, word):
        for suffix, ending, part, letters, relation in SUFFIX_DERIVATIONS:
            if not word.endswith(suffix):
                continue
            base = word[:-len(suffix)] + ending
            # A consonant doubled before the suffix is the base's one: "clubber" is from club.
            undoubled = [base[:-1]] if not ending and base[-2:-1] == base[-1:] and base[-1:] in DOUBLED_CONSONANTS else []
            for base in [base] + undoubled:
                senses = len(base) >= MIN_SUFFIX_BASE and self.from_base(base, part, letters, relation, False)
                if senses:
                    return senses
        for prefix, _, part, letters, relation in PREFIX_DERIVATIONS:
            base = word[len(prefix):]
            if word.startswith(prefix) and len(base) >= MIN_PREFIX_BASE:
                senses = self.from_base(base, part, letters, relation, True)
                if senses:
                    return senses
        return []

    def from_base(self, base, part, letters, relation, inflections):
        if base not in self.words or base in self.removed:
            return []
        forms = {"base": base, "s": third_person(base), "ing": ing_form(base), "a": with_article(base)}
        if any("{" + form + "}" in relation and forms[form] not in self.words for form in ("s", "ing")):
            return []
        if letters in BASE_KINDS:
            letters, endings = BASE_KINDS[letters]
            if not base.endswith(endings):
                return []
        senses = self.wordnet.chosen(base, self.removed, False, letters, inflections)
        # A suffix's base must be mostly the noun or adjective it takes: "crackly" is not in a crack (first-rate)
        # manner. A verb is most often a verb of a noun as well (revenge, program), and its derivations read well.
        if not senses or (letters != "v" and not inflections and not self.mostly(base, senses[0][0])):
            return []
        said = relation.format(**forms)
        return [(part, "", f"from {lemma or base} ({said}): {gloss}") for _, lemma, gloss in senses]

    def respelt(self, word):
        for british, american in SPELLINGS:
            for at in (i for i in range(len(word)) if word.startswith(british, i)):
                other = word[:at] + american + word[at + len(british):]
                if other in self.words and other not in self.removed:
                    senses = self.wordnet.chosen(other, self.removed, False)
                    if senses:
                        return [(part, "", f"another spelling of {other}: {gloss}") for part, _, gloss in senses]
        return []

    def mostly(self, word, part):
        """Whether word's most used sense, of its own, is of that part of speech."""
        senses = self.wordnet.chosen(word, self.removed, False, "nvar", False)
        return bool(senses) and senses[0][0] == part

    def compound(self, word):
        for at in range(len(word) - MIN_COMPOUND_PART, MIN_COMPOUND_PART - 1, -1):
            first, head = word[:at], word[at:]
            if {first, head} & self.removed or not {first, head} <= self.words:
                continue
            if first == head or head.endswith("ing"):
                continue
            # A particle first ("downdraught", "backslash") makes no compound of two things.
            if self.mostly(head, "noun") and (self.mostly(first, "noun") or self.mostly(first, "adj")):
                return [("noun", "", f"from {first} and {head}: {with_article(first + ' ' + head)}")]
        return []


def first_senses(senses):
    """The first MAX_SENSES senses, each gloss once: two spellings of a base ("pickaxe", "pickax") share theirs."""
    first, glosses = [], set()
    for sense in senses:
        if sense[2] not in glosses:
            glosses.add(sense[2])
            first.append(sense)
    return first[:MAX_SENSES]


def third_person(verb):
    if verb.endswith(("s", "x", "z", "ch", "sh")):
        return verb + "es"
    if verb.endswith("y") and verb[-2:-1] not in "aeiou":
        return verb[:-1] + "ies"
    return verb + "s"


def ing_form(verb):
    if verb.endswith("ie"):
        return verb[:-2] + "ying"
    if verb.endswith("e") and not verb.endswith(("ee", "ye", "oe")):
        return verb[:-1] + "ing"
    return verb + "ing"


def with_article(noun):
    return ("an " if noun[0] in "aeio" else "a ") + noun


def main():
    arguments = sys.argv[1:]
    missing = "--missing" in arguments
    arguments = [argument for argument in arguments if argument != "--missing"]
    list_path = arguments[0] if arguments else os.path.join(ASSETS, "words.txt")
    ensure_wordnet()
    words = sorted({line.rstrip().lower() for line in read_lines(list_path) if len(line.rstrip()) >= 2},
                   key=lambda w: w.encode("utf-8"))
    removed = {line for line in read_lines(SLURS) if line and not line.startswith("#")}
    glossary = read_glossary()
    wordnet = WordNet(words)
    derivations = Derivations(wordnet, words, removed, glossary)

    lines = []
    for word in words:
        senses = [(part, "", gloss) for part, gloss in glossary.get(word, [])]
        # A word the glossary gives a sense has no need of a name's or an abbreviation's ("us", "it").
        senses += wordnet.senses(word, removed, capitals=not senses)[:max(0, MAX_SENSES - len(senses))]
        senses = senses or derivations.senses(word)
        if senses:
            lines.append("\t".join([word] + [field for sense in senses for field in sense]))
        elif missing:
            print(word)
    if missing:
        return

    text = "".join(line + "\n" for line in lines).encode("utf-8")
    out = os.path.join(ASSETS, "meanings.txt.gz")
    # No name and no time in the gzip header, so the same text packs to the same bytes.
    with open(out + ".tmp", "wb") as raw, gzip.GzipFile(filename="", mode="wb", compresslevel=9, fileobj=raw, mtime=0) as packed:
        packed.write(text)
    os.replace(out + ".tmp", out)
    shutil.copyfile(WORDNET_LICENCE, os.path.join(ASSETS, "meanings-LICENSE.txt"))
    print(f"{len(lines)} of {len(words)} words have a meaning in {out}")


if __name__ == "__main__":
    main()
